/*
 * Gives the scored banner a shield on the plain ribbon and its music; the continue button waits
 * 0.15 seconds beyond the entrance.
 */
namespace Tussle.Client.Hud;

/// <summary>The banner of a battle that nobody won.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndDraw")]
public sealed class UIBattleEndDraw() : ScoredEndBanner<UIBattleEndDraw>(pauseSeconds: 0.15f)
{
    public string Bgm = "AbRes/Audio/Bgm/draw";

    protected override string Music => Bgm;

    public override Node BuildLayout() => ScoredBanner(Emblem.AroundTheHero("Shield", "Result_Draw", Palette.Blue, festive: false));
}
