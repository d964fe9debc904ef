/*
 * Puts the pointing hand at a pivot and offset and stops in the same call, so the next clip need
 * not wait for it.
 */
namespace Tussle.Client.Guide;

public sealed class GcHandShowMeta
{
    public Pivot Pivot = Pivot.Center;
    public Vector2 Offset;
    public bool Right;
}

/// <summary>Shows the pointing hand, which stays until it is hidden.</summary>
[ResMeta(typeof(GcHandShowMeta))]
public sealed class GcHandShow : GuideClip<GcHandShowMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        UIGuideHand.Show(settings.Pivot, settings.Offset.X, settings.Offset.Y, settings.Right);
        Stop();
    }

    /// <summary>
    /// No setting is read: the same preload serves every record.
    /// </summary>
    protected override void Warmup(GcHandShowMeta settings) => UIGuideHand.PreLoadRes(async: false);
}
