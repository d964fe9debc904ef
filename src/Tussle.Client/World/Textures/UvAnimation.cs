namespace Tussle.Client.World;

/// <summary>Scrolls the texture of one renderer, in its own copy of the material.</summary>
public sealed class UvAnimation : Component
{
    [NotCloned]
    private Material? _mat;

    /// <summary>Whether it runs on game time, and so stops when the game does.</summary>
    public bool PauseTimer { get; set; }

    public Vector2 UvDefaultTiling { get; set; } = Vector2.One;

    public Vector2 UvDefaultOffset { get; set; }

    public Vector2 UvOffsetSpeed { get; set; }

    public Color MatDefaultColor { get; set; } = Color.White;

    protected override void OnCreate()
    {
        _mat = GetComponent<Renderer>()?.Material;
        _mat?.SetColor(ShaderProperty.TintColor, MatDefaultColor);
        Enabled &= _mat is not null;
    }

    protected override void OnStart()
    {
        _mat?.MainTextureOffset = UvDefaultOffset;
        _mat?.MainTextureScale = UvDefaultTiling;
    }

    protected override void OnUpdate()
    {
        if (_mat is null || UvOffsetSpeed == Vector2.Zero)
        {
            return;
        }

        var offset = _mat.MainTextureOffset + (UvOffsetSpeed * (PauseTimer ? Clock.DeltaTime : Clock.UnscaledDeltaTime));
        _mat.MainTextureOffset = new Vector2(Wrap(offset.X), Wrap(offset.Y));
    }

    private static float Wrap(float offset) => MathF.Abs(offset) > 1 ? offset - MathF.Sign(offset) : offset;
}
