/*
 * Binds rugby to BallModePanel by giving it this mode's message keys and ball art;
 * ModePanels.Create selects it through the GameMode attribute.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

/// <summary>The tries of a rugby match.</summary>
[GameMode(GameMode.Rugby)]
[ResourceConfig("UI/Battle/Mode/UIRugbyModeInfo")]
public sealed class UIRugbyModeInfo : BallModePanel<UIRugbyModeInfo, RugbyModeConfig>
{
    protected override string OneMinuteKey => "BattleEvent_7_3";

    protected override string OverTimeKey => "BattleEvent_7_4";

    protected override string BallArt => "RugbyBall";
}
