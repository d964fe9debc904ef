namespace Tussle.Client.Hud;

/// <summary>The banner of a defeat.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndLose")]
public sealed class UIBattleEndLose() : BattleEndBanner<UIBattleEndLose>("AbRes/Audio/Bgm/lose", pauseSeconds: 0.2f)
{
    public override Node BuildLayout() => Banner(Emblem.Build("Skull", "Result_Lose", Palette.Purple));
}
