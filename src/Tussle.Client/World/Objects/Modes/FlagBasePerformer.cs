/*
 * Each presentation update tests whether the host, in this stand's camp, directly owns the other
 * camp's flag, and shows or hides a tip to match; the tip is loaded when first wanted, then kept
 * until unbinding.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>A flag's stand, which calls the host home while they carry the other flag.</summary>
public sealed class FlagBasePerformer : EntityPerformer
{
    private Node? _deliverTipsObj;

    public string? DeliverTipsRes { get; set; }

    /// <summary>
    /// Camp 1 asks for flag (1 &amp; 1) + 1 = 2, and camp 2 for (2 &amp; 1) + 1 = 1.
    /// </summary>
    private bool IsAwaitingHost =>
        GameStuff.GameContext is FlagModeContext context
        && GameStuff.HostEntity is { } host
        && host.CampId == Entity.CampId
        && context.GetFlag((Entity.CampId & 1) + 1)?.DirectOwner == host;

    public override void Warmup() => Warmupper.WarmupArtRes(DeliverTipsRes, skinId: 0, preAllocCnt: 0);

    public override void UpdatePresentation()
    {
        var isWanted = IsAwaitingHost;
        if (isWanted)
        {
            _deliverTipsObj ??= ResourceManagerExt.LoadAndInstantiate(DeliverTipsRes, Node, Vector3.Zero, Vector3.One, Quaternion.Identity);
        }

        _deliverTipsObj?.SetActive(isWanted);
    }

    protected override void OnUninitialize()
    {
        _deliverTipsObj?.Destroy();
        _deliverTipsObj = null;
    }
}
