/*
 * Takes the highlight away, or shows it and adds the nodes found by path, and finishes at once
 * either way. Paths that find no node are passed over.
 */
namespace Tussle.Client.Guide;

public sealed class GcUIHighlightAreaCtrlMeta
{
    public bool Visable;
    public string InputGoPath = "";
    public string[] HlGoPath = [];
    public bool Flash;
}

/// <summary>Shows the highlight over some nodes, optionally with presses limited to one, or takes it away.</summary>
[ResMeta(typeof(GcUIHighlightAreaCtrlMeta))]
public sealed class GcUIHighlightAreaCtrl : GuideClip<GcUIHighlightAreaCtrlMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (!settings.Visable)
        {
            UIHighlightArea.DestroyInstance();
            Stop();
            return;
        }

        UIHighlightArea highlight = UIHighlightArea.Show();
        // With an empty path, or one that finds nothing, no input limit is set here.
        if (settings.InputGoPath.Length > 0 && Utility.FindGoByPath(settings.InputGoPath) is { } limit)
        {
            highlight.SetInputLimit(limit.RectTransform);
        }

        for (int i = 0; i < settings.HlGoPath.Length; i++)
        {
            if (Utility.FindGoByPath(settings.HlGoPath[i]) is { } node)
            {
                // Flash goes by place in the list: of two paths only the first can flash, and if
                // that one is not found, nothing flashes.
                GuideNodes.Highlight(highlight, node, flash: i == 0 && settings.Flash);
            }
        }

        Stop();
    }
}
