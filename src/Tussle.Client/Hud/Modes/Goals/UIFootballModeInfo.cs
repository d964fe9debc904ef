/*
 * Hands football's message keys and ball picture to BallModePanel; ModePanels.Create finds the
 * class by its GameMode attribute and builds it from its ResourceConfig key.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The goals of a football match.</summary>
[GameMode(GameMode.Football)]
[ResourceConfig("UI/Battle/Mode/UIFootballModeInfo")]
public sealed class UIFootballModeInfo : BallModePanel<UIFootballModeInfo, FootballModeConfig>
{
    protected override string OneMinuteKey => "BattleEvent_4_4";

    protected override string OverTimeKey => "BattleEvent_4_5";

    protected override string BallArt => "Football";
}
