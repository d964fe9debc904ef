namespace Tussle.Client.World;

/// <summary>Where a drawing of the battle's world lies.</summary>
public static class DrawnPlace
{
    /// <summary>The rectangle of the world that a drawing covers, its transparent margins included; empty without a sprite.</summary>
    public static Rect Drawn(this SpriteRenderer renderer) =>
        renderer.Sprite is { } sprite ? Drawn(renderer.Node, sprite.Bounds) : default;

    private static Rect Drawn(Node node, Rect bounds)
    {
        Vector2 at = node.Position.ToVector2();
        Vector2 scale = node.WorldScale.ToVector2();
        Vector2 corner = at + (bounds.Min * scale);
        Vector2 opposite = at + (bounds.Max * scale);
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }
}
