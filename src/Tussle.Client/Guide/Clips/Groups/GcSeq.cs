namespace Tussle.Client.Guide;

public class GcSeqMeta
{
    public GuideClipRes[] Clips = [];
}

/// <summary>Runs its children one after another. Instant children run within one call, and so may the whole sequence.</summary>
[ResMeta(typeof(GcSeqMeta))]
public sealed class GcSeq : GuideClipSequence<GcSeqMeta>
{
    public override void OnInitialize() => CreateChildren(Settings.Clips);

    public override void OnStart() => Advance();

    protected override void Warmup(GcSeqMeta settings) => GuideClipGroup.WarmupAll(settings.Clips);

    protected override void Advance()
    {
        while (true)
        {
            Current?.Stop();
            CurIndex++;
            if (Current is not { } child)
            {
                Stop();
                return;
            }

            child.Start();
            if (State == GuideClipState.Stop || child.State != GuideClipState.Stop)
            {
                return;
            }
        }
    }
}
