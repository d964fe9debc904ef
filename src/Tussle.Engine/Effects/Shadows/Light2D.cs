namespace Tussle.Engine.Effects;

/// <summary>Lets the <see cref="Light"/> on its node cast flat shadows, once it is added to the manager.</summary>
public sealed class Light2D : Component
{
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    public Light? EngineLight { get; private set; }

    /// <summary>The node's changed mark.</summary>
    public bool Dirty
    {
        get => Node.HasChanged;
        set => Node.HasChanged = value;
    }

    internal bool CastsShadows => EngineLight is { Kind: LightKind.Directional };

    protected override void OnCreate() => EngineLight = GetComponent<Light>();
}
