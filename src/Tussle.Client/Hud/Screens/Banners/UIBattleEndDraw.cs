namespace Tussle.Client.Hud;

/// <summary>The banner of a battle that nobody won.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndDraw")]
public sealed class UIBattleEndDraw() : BattleEndBanner<UIBattleEndDraw>("AbRes/Audio/Bgm/draw", pauseSeconds: 0.15f)
{
    public override Node BuildLayout() => Banner(Emblem.Build("Shield", "Result_Draw", Palette.Blue));
}
