/*
 * Supplies EscortTour with the tip, cart, target and path of a one-way escort, read from the
 * mode's escort object at each call. The tip's key depends on the host camp.
 */
using Tussle.Battle.Modes;
using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>Shows the route along which camp 1 must take the cart.</summary>
[GameMode(GameMode.Escort)]
public sealed class GssEscort : EscortTour
{
    protected override string TipKey => $"GameTargetTips_3_{GameStuff.HostCamp}";

    protected override Entity? Cart => EscortObject?.Entity;

    protected override Entity? Target => EscortObject?.TargetEntity;

    protected override float TargetSeconds => 2;

    private static ComEscortObject? EscortObject => (Context as EscortModeContext)?.EscortObject;

    /// <summary>
    /// Throws without an escort object, so it needs Cart to be non-null first.
    /// </summary>
    protected override GridPath GetGridPath() => EscortObject!.GetGridPath();
}
