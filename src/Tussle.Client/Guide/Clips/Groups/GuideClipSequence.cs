namespace Tussle.Client.Guide;

/// <summary>
/// The base of the groups that make their children once and run them one at a time: the sequence and the loop. How the
/// group goes on from a finished child is its own.
/// </summary>
public abstract class GuideClipSequence<T> : GuideClip<T>
    where T : class, new()
{
    protected List<GuideClip> Clips { get; } = [];

    /// <summary>The index of the running child; -1 when none runs.</summary>
    protected int CurIndex { get; set; } = -1;

    protected GuideClip? Current => GuideClipGroup.IsValid(Clips, CurIndex) ? Clips[CurIndex] : null;

    public override void OnUninitialize() => GuideClipGroup.ReleaseChildren(Clips);

    public override void OnUpdate()
    {
        if (Current is not { } current)
        {
            return;
        }

        current.OnUpdate();
        if (State != GuideClipState.Stop && current.State == GuideClipState.Stop)
        {
            Advance();
        }
    }

    public override void OnStop()
    {
        Current?.Stop();
        CurIndex = -1;
    }

    protected void CreateChildren(IEnumerable<GuideClipRes> records)
    {
        GuideClipGroup.CreateChildren(Guide, records, Clips);
        CurIndex = -1;
    }

    protected abstract void Advance();
}
