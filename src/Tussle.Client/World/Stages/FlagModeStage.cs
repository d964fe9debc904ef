/*
 * On each update, offers HintRoute the opposing camp's flag as the load and the host camp's own
 * flag base as the target.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Leads the carrier of the enemy's flag home.</summary>
[GameMode(GameMode.Flag)]
public sealed class FlagModeStage : RouteHintStage
{
    public override void UpdatePresentation()
    {
        if (GameStuff.GameContext is FlagModeContext context)
        {
            HintRoute(context.GetFlag(Camps.OpponentOf(GameStuff.HostCamp)), context.GetFlagBase(GameStuff.HostCamp)?.Entity);
        }
    }
}
