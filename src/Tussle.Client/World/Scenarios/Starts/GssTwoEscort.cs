/*
 * Supplies EscortTour with the details of a two-way escort, where target and path depend on the
 * camp. The target is looked up by the enemy camp, the path by the host camp.
 */
using Tussle.Battle.Modes;
using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>Shows the route along which the own camp must push the cart.</summary>
[GameMode(GameMode.TwoWayEscort)]
public sealed class GssTwoEscort : EscortTour
{
    protected override string TipKey => "GameTargetTips_6";

    protected override Entity? Cart => EscortObject?.Entity;

    protected override Entity? Target => EscortObject?.GetTargetEntity(EnemyCamp);

    protected override float TargetSeconds => 2.5f;

    protected override bool HidesTipForFlight => true;

    private static ComTwoWayEscortObject? EscortObject => (Context as TwoWayEscortModeContext)?.EscortObject;

    /// <summary>
    /// Throws without an escort object, so Cart must be non-null first.
    /// </summary>
    protected override GridPath GetGridPath() => EscortObject!.GetGridPath(GameStuff.HostCamp);
}
