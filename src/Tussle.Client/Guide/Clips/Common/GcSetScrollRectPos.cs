/*
 * Moves a ScrollRect's content once by writing its anchored position, and stops within the start
 * whether or not the list was found.
 */
namespace Tussle.Client.Guide;

public sealed class GcSetScrollRectPosMeta
{
    public string NodePath = "";
    public string ItemPath = "";
    public Vector2 Pos;
}

/// <summary>Scrolls a list to a place, or so that an item lies at the content's origin, shifted by <c>Pos</c>.</summary>
[ResMeta(typeof(GcSetScrollRectPosMeta))]
public sealed class GcSetScrollRectPos : GuideClip<GcSetScrollRectPosMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (Utility.FindGoByPath(settings.NodePath)?.GetComponent<ScrollRect>() is { Content: { } content })
        {
            // An item path that finds nothing falls back to Pos alone, as an empty path does.
            Node? item = string.IsNullOrEmpty(settings.ItemPath) ? null : Utility.FindGoByPath(settings.ItemPath);
            if (item is null)
            {
                content.AnchoredPosition = settings.Pos;
            }
            else
            {
                // An item at y -300 in the content's space, with Pos (0, 20), gives (0, 320); the
                // item's x is ignored.
                Vector3 local = content.Node!.InverseTransformPoint(item.Position);
                content.AnchoredPosition = new Vector2(0, -local.Y) + settings.Pos;
            }
        }

        Stop();
    }
}
