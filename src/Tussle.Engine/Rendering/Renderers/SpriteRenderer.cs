/*
 * Submits the sprite's own quad mesh, tinted by the color, at the node's world matrix, or nothing
 * without a sprite. A flip is a scale of -1 multiplied in before that matrix, so it mirrors the
 * sprite about its pivot.
 */
namespace Tussle.Engine.Rendering;

/// <summary>Draws a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    protected override void Submit(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            Matrix4x4 flip = Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);
            Draw(list, Sprite.Mesh, flip * Node.WorldMatrix, Sprite.Texture, Color);
        }
        else
        {
            Draw(list, Sprite.Mesh, Node.WorldMatrix, Sprite.Texture, Color);
        }
    }
}
