namespace Tussle.Client.World;

/// <summary>Tiles the texture of the <see cref="RawImage"/> on its node, and scrolls it.</summary>
public sealed class RawImageUvAnimation : Component
{
    /// <summary>The size of one repeat, in canvas units.</summary>
    public Vector2 FullSize { get; set; } = new(100, 100);

    /// <summary>In canvas units a second.</summary>
    public Vector2 Speed { get; set; }

    public float TimeScale { get; set; } = 1;

    protected override void OnUpdate()
    {
        if (GetComponent<RawImage>() is { } image)
        {
            var offset = image.UvRect.Min - (Speed * TimeScale * Clock.DeltaTime / FullSize);
            var wrapped = new Vector2(FloatMath.Repeat(offset.X, 1), FloatMath.Repeat(offset.Y, 1));
            image.UvRect = new Rect(wrapped, image.RectTransform.Rect.Size / FullSize);
        }
    }
}
