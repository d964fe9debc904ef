namespace Tussle.Client.Hud;

/// <summary>Takes a finger anywhere in its rectangle, but the mouse only on a round shape, since the mouse attacks elsewhere.</summary>
public sealed class RoundHitArea : Graphic
{
    /// <summary>The drawn circle. The area's own rectangle unless set.</summary>
    public Node? Shape;

    public override bool IsSolidAt(Vector2 localPoint)
    {
        var shape = Shape ?? Node;
        var offset = shape.InverseTransformPoint(Node.TransformPoint(new Vector3(localPoint, 0))).ToVector2();
        return Touchscreen.Count > 0 || Touchscreen.WasTouched || offset.Length() <= shape.RectTransform.Rect.Width / 2;
    }

    protected override void PopulateMesh(Mesh mesh)
    {
        // It only takes presses, and draws nothing.
    }
}
