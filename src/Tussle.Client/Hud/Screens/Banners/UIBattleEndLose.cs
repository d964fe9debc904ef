/*
 * Gives the scored banner a skull on the plain ribbon and its music; the continue button waits 0.2
 * seconds beyond the entrance.
 */
namespace Tussle.Client.Hud;

/// <summary>The banner of a defeat.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndLose")]
public sealed class UIBattleEndLose() : ScoredEndBanner<UIBattleEndLose>(pauseSeconds: 0.2f)
{
    public string LoseBgm = "AbRes/Audio/Bgm/lose";

    protected override string Music => LoseBgm;

    public override Node BuildLayout() => ScoredBanner(Emblem.AroundTheHero("Skull", "Result_Lose", Palette.Purple, festive: false));
}
