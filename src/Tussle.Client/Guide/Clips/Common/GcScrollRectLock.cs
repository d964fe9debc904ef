/*
 * Writes both axis switches of the ScrollRect found by path, then stops within its start.
 */
namespace Tussle.Client.Guide;

public sealed class GcScrollRectLockMeta
{
    public string NodePath = "";
    public bool X;
    public bool Y;
}

/// <summary>Lets a list scroll only along the axes that are set.</summary>
[ResMeta(typeof(GcScrollRectLockMeta))]
public sealed class GcScrollRectLock : GuideClip<GcScrollRectLockMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (Utility.FindGoByPath(settings.NodePath)?.GetComponent<ScrollRect>() is { Content: not null } scroll)
        {
            scroll.Horizontal = settings.X;
            scroll.Vertical = settings.Y;
        }

        // Reached also when no list with content was found, so that the guide does not wait here.
        Stop();
    }
}
