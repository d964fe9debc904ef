namespace Tussle.Engine.UI;

/// <summary>Scales its node, whose art is one unit across, to the size of a rectangle.</summary>
public sealed class AdjustRectTransform : Component
{
    public RectTransform? Rt;
    public float ScaleX = 1;
    public float ScaleY = 1;
    public float OffsetX;
    public float OffsetY;

    protected override void OnLateUpdate()
    {
        if (Rt.IsAlive())
        {
            Node.LocalScale = new Vector3((Rt.Rect.Width * ScaleX) + OffsetX, (Rt.Rect.Height * ScaleY) + OffsetY, 1);
        }
    }
}
