using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Shows a texture, or a part of one, stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => SetMeshProperty(ref field, value); }

    public Rect UvRect { get; set => SetMeshProperty(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Without a texture it draws nothing, instead of a plain rectangle.</summary>
    public bool HideWhenEmpty { get; set => SetMeshProperty(ref field, value); }

    /// <summary>Makes the rectangle one canvas unit per pixel shown.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
        {
            RectTransform.Size = new Vector2(Texture.Width, Texture.Height) * UvRect.Size;
        }
    }

    protected override void PopulateMesh(Mesh mesh)
    {
        if (Texture is not null || !HideWhenEmpty)
        {
            mesh.AddQuad(RectTransform.Rect, UvRect, Color, Texture);
        }
    }
}
