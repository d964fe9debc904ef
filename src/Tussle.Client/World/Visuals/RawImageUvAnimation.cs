namespace Tussle.Client.World;

/// <summary>Tiles the texture of the <see cref="RawImage"/> on its node, and scrolls it.</summary>
public sealed class RawImageUvAnimation : Component
{
    private RawImage? _rawImage;

    /// <summary>The size of one repeat, in canvas units.</summary>
    public Vector2 FullSize { get; set; } = new(100, 100);

    /// <summary>In canvas units a second.</summary>
    public Vector2 Speed { get; set; }

    public float TimeScale { get; set; } = 1;

    protected override void OnCreate() => _rawImage = GetComponent<RawImage>();

    protected override void OnUpdate()
    {
        if (_rawImage is null)
        {
            return;
        }

        // Kept within one repeat, which shows the same, so that a long scroll loses no precision.
        var offset = _rawImage.UvRect.Min - (Speed * TimeScale * Clock.DeltaTime / FullSize);
        var wrapped = new Vector2(FloatMath.Repeat(offset.X, 1), FloatMath.Repeat(offset.Y, 1));
        _rawImage.UvRect = new Rect(wrapped, _rawImage.RectTransform.Rect.Size / FullSize);
    }
}
