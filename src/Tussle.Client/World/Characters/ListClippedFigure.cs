namespace Tussle.Client.World;

/// <summary>Keeps a figure inside the mask of the list that holds it, which only settles after the figure is made.</summary>
public sealed class ListClippedFigure : Component
{
    [NotCloned]
    private List<Renderer>? _renderers;

    protected override void OnBeforeDraw()
    {
        _renderers ??= Node.GetComponentsInChildren<Renderer>(includeInactive: true);
        Rect? clip = RectMask.FindClip(Node);
        foreach (var renderer in _renderers)
        {
            renderer.Clip = clip;
        }
    }
}
