/*
 * Hints the route to the opposing camp's goal while the local player has the ball, and shows a
 * marker on that goal. The marker is loaded on the first carry, then switched on and off, and
 * destroyed in Uninitialize.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Leads the carrier of the ball to the enemy's goal, and marks that goal.</summary>
[GameMode(GameMode.Rugby)]
public sealed class RugbyModeStage : RouteHintStage
{
    private Node? _deliverTipsObj;

    public override void Initialize()
    {
        base.Initialize();
        Warmupper.WarmupArtRes(PathEffectRes, skinId: 0, 1);
    }

    public override void Uninitialize()
    {
        _deliverTipsObj?.Destroy();
        _deliverTipsObj = null;
    }

    public override void UpdatePresentation()
    {
        if (GameStuff.GameContext is not RugbyModeContext context)
        {
            return;
        }

        var goal = context.GetGoal(Camps.OpponentOf(GameStuff.HostCamp));
        HintRoute(context.Ball, goal);

        var isCarrying = IsCarriedByHost(context.Ball);
        if (isCarrying && goal is not null)
        {
            // Loaded once and kept; if loading gives null, the next update with the ball tries
            // again.
            _deliverTipsObj ??= ResourceManagerExt.LoadAndInstantiate(
                context.ModeCfg.DeliverTipsRes, goal.PerformerCtrl.RootNode, Vector3.Zero, Vector3.One, Quaternion.Identity);
        }

        // This runs without the ball too, so that the marker disappears when the carrier loses it.
        _deliverTipsObj?.SetActive(isCarrying);
    }
}
