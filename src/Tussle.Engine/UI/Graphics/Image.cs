using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>The sprite's border keeps its size. A sprite without one is simply stretched.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of it is shown.</summary>
    Filled,
}

/// <summary>The way a filled image grows.</summary>
public enum FillMethod
{
    Linear,
    Radial,
}

/// <summary>The edge from which a linear fill grows, or towards which a radial one points when it starts.</summary>
public enum FillOrigin
{
    Left,
    Top,
    Right,
    Bottom,
}

/// <summary>Shows a sprite, or without one a plain rectangle of its colour.</summary>
public sealed partial class Image : Graphic
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public Sprite? Sprite { get; set => SetMeshProperty(ref field, value); }

    public ImageType Type { get; set => SetMeshProperty(ref field, value); } = ImageType.Sliced;

    /// <summary>Without a sprite it draws nothing, instead of a plain rectangle.</summary>
    public bool HideWhenEmpty { get; set => SetMeshProperty(ref field, value); }

    /// <summary>Keeps the proportions of a sprite that is not sliced, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set => SetMeshProperty(ref field, value); }

    /// <summary>Canvas units per pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set => SetMeshProperty(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => SetMeshProperty(ref field, value); }

    public FillOrigin FillOrigin { get; set => SetMeshProperty(ref field, value); }

    public bool FillClockwise { get; set => SetMeshProperty(ref field, value); } = true;

    /// <summary>From 0 to 1. The quotient of an empty total, which is not a number, counts as 0.</summary>
    public float FillAmount { get; set => SetMeshProperty(ref field, float.IsNaN(value) ? 0 : FloatMath.Clamp01(value)); } = 1;

    /// <summary>The pointer passes through pixels that are less opaque than this.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    private bool IsSliced => Type != ImageType.Simple && Sprite is { Border.IsEmpty: false };

    /// <summary>Makes the rectangle one canvas unit per pixel of the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.Size = Sprite.Size;
        }
    }

    public override bool IsSolidAt(Vector2 localPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0 || Sprite is null)
        {
            return true;
        }

        Rect area = DrawnArea();
        var point = new Vector2(SliceAlong(Axis.X, area).ToSprite(localPoint.X), SliceAlong(Axis.Y, area).ToSprite(localPoint.Y));
        return area.Contains(localPoint) && Sprite.GetAlpha(point) >= AlphaHitTestMinimumThreshold;
    }

    protected override void PopulateMesh(Mesh mesh)
    {
        Rect area = DrawnArea();
        if (area.IsEmpty || (HideWhenEmpty && Sprite is null))
        {
            return;
        }

        if (Type != ImageType.Filled || FillAmount >= 1)
        {
            AddSlices(mesh, area, shown: area);
        }
        else if (FillMethod == FillMethod.Linear)
        {
            AddSlices(mesh, area, LinearFill(area));
        }
        else
        {
            AddRadialFill(mesh, area);
        }
    }

    private Rect DrawnArea()
    {
        Rect rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null || IsSliced)
        {
            return rect;
        }

        Vector2 size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        return new Rect(rect.Center - (size / 2), size);
    }

    private void AddSlices(Mesh mesh, Rect area, Rect shown)
    {
        ImageSlices columns = SliceAlong(Axis.X, area);
        ImageSlices rows = SliceAlong(Axis.Y, area);
        for (int row = 0; row < ImageSlices.Count; row++)
        {
            for (int column = 0; column < ImageSlices.Count; column++)
            {
                Rect slice = Rect.FromMinMax(columns.Edge(column), rows.Edge(row), columns.Edge(column + 1), rows.Edge(row + 1));
                Rect part = slice.Intersect(shown);
                if (!part.IsEmpty)
                {
                    Vector2 min = ToUv(new Vector2(columns.ToSprite(column, part.XMin), rows.ToSprite(row, part.YMin)));
                    Vector2 max = ToUv(new Vector2(columns.ToSprite(column, part.XMax), rows.ToSprite(row, part.YMax)));
                    mesh.AddQuad(part, Rect.FromMinMax(min, max), Color, Sprite?.Texture);
                }
            }
        }
    }

    private ImageSlices SliceAlong(int axis, Rect area)
    {
        if (!IsSliced)
        {
            return new ImageSlices(area.Min[axis], area.Max[axis], Vector2.Zero, Vector2.Zero);
        }

        SpriteBorder border = Sprite!.Border;
        var sides = new Vector2(border.Left + border.Right, border.Bottom + border.Top);

        // In a box too small for the border all of it shrinks alike, so that round corners stay round.
        float scale = Math.Min(BorderScale, Math.Min(area.Width / sides.X, area.Height / sides.Y));
        Vector2 ends = axis == Axis.X ? new Vector2(border.Left, border.Right) : new Vector2(border.Bottom, border.Top);
        return new ImageSlices(area.Min[axis], area.Max[axis], ends * scale, ends / Sprite.Size[axis]);
    }

    private Vector2 ToUv(Vector2 spritePoint)
    {
        Rect uv = Sprite?.UvRect ?? Whole;
        return uv.Min + (spritePoint * uv.Size);
    }
}
