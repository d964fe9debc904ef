/*
 * Gives the scored banner a trophy on the festive ribbon and its music; the continue button adds
 * no pause after the entrance.
 */
namespace Tussle.Client.Hud;

/// <summary>The banner of a victory.</summary>
[ResourceConfig("UI/Battle/BattleEnd/UIBattleEndWin")]
public sealed class UIBattleEndWin() : ScoredEndBanner<UIBattleEndWin>(pauseSeconds: 0)
{
    public string WinBgm = "AbRes/Audio/Bgm/win";

    protected override string Music => WinBgm;

    public override Node BuildLayout() => ScoredBanner(Emblem.AroundTheHero("Trophy", "Result_Win", Palette.Gold));
}
