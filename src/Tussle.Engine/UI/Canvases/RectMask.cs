namespace Tussle.Engine.UI;

/// <summary>Clips the drawing and the hits of the graphics on and below its node to its rectangle.</summary>
public sealed class RectMask : UIComponent
{
    /// <summary>How far beyond the rectangle things still show, in world units.</summary>
    public Vector2 Margin { get; set; }

    /// <summary>The world rectangle that the masks above a node leave of it, for renderers shown inside a list.</summary>
    public static Rect? FindClip(Node node) => CanvasContext.Inside(node).Clip;

    protected override void OnEnable() => RectTransform.Parts.Mask = this;

    protected override void OnDisable() => RectTransform.Parts.Mask = null;
}
