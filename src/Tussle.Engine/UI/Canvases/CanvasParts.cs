namespace Tussle.Engine.UI;

/// <summary>The enabled components of one node that bear on how a canvas draws it.</summary>
internal struct CanvasParts
{
    public Graphic? Graphic;
    public Canvas? Canvas;
    public CanvasGroup? Group;
    public RectMask? Mask;
}
