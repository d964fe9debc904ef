namespace Tussle.Client.Guide;

/// <summary>What the group clips share: making, warming and releasing their children.</summary>
internal static class GuideClipGroup
{
    public static void CreateChildren(Guide guide, IEnumerable<GuideClipRes>? records, List<GuideClip> into)
    {
        foreach (GuideClipRes record in records ?? [])
        {
            if (GuideClip.Create(guide, record) is { } clip)
            {
                into.Add(clip);
            }
        }
    }

    /// <summary>From the last to the first, as they were made in the other order.</summary>
    public static void ReleaseChildren(List<GuideClip> clips)
    {
        for (int i = clips.Count - 1; i >= 0; i--)
        {
            clips[i].Uninitialize();
        }

        clips.Clear();
    }

    public static void WarmupAll(IEnumerable<GuideClipRes>? records)
    {
        foreach (GuideClipRes record in records ?? [])
        {
            Warmupper.WarmupGuideClip(record);
        }
    }

    public static bool IsValid(List<GuideClip> clips, int index) => index >= 0 && index < clips.Count;
}
