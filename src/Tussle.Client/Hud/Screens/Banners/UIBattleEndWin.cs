namespace Tussle.Client.Hud;

/// <summary>The banner of a victory.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndWin")]
public sealed class UIBattleEndWin() : BattleEndBanner<UIBattleEndWin>("AbRes/Audio/Bgm/win", pauseSeconds: 0)
{
    public override Node BuildLayout() => Banner(Emblem.Build("Trophy", "Result_Win", Palette.Gold));
}
