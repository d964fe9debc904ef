namespace Tussle.Engine.UI;

/// <summary>Keeps a nested canvas a fixed number of orders above the canvas it lies in.</summary>
public sealed class CanvasSortingOrderCtrl : Component
{
    public Canvas? Canvas;
    public Canvas? ParentCanvas;
    public int OrderOffset;

    protected override void OnCreate()
    {
        Canvas ??= GetComponent<Canvas>();
        ParentCanvas ??= Node.Parent?.GetComponentInParent<Canvas>();
    }

    protected override void OnBeforeDraw()
    {
        if (Canvas.IsAlive() && ParentCanvas.IsAlive())
        {
            Canvas.SortingOrder = ParentCanvas.SortingOrder + OrderOffset;
        }
    }
}
