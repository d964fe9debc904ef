/*
 * Moves a texture by adding speed times elapsed time to a stored offset. OnCreate sets the colour,
 * OnStart takes the renderer's material and applies the default tiling and offset, and OnUpdate
 * advances from there. The defaults are read once, while the speed and the choice of clock are
 * read again at each update.
 */
namespace Tussle.Client.World;

/// <summary>Scrolls the texture of one renderer, in its own copy of the material.</summary>
public sealed class UvAnimation : Component
{
    private Renderer? _renderer;

    [NotCloned]
    private Material? _mat;

    private bool _hasAlphaTexSt;
    private Vector2 m_offset;
    private Vector2 m_tiling;

    /// <summary>Whether it runs on game time, and so stops when the game does.</summary>
    public bool pauseTimer { get; set; }

    public Vector2 uvDefaultTiling { get; set; } = Vector2.One;

    public Vector2 uvDefaultOffset { get; set; }

    /// <summary>Repeats a second.</summary>
    public Vector2 uvOffsetSpeed { get; set; }

    public Color matDefaultColor { get; set; } = Color.White;

    protected override void OnCreate()
    {
        _renderer = GetComponent<Renderer>();
        if (_renderer is null)
        {
            Enabled = false;
            return;
        }

        _renderer.Material.SetColor(ShaderProperty.TintColor, matDefaultColor);
    }

    protected override void OnStart()
    {
        if (_renderer is null)
        {
            return;
        }

        _mat = _renderer.Material;
        m_offset = uvDefaultOffset;
        m_tiling = uvDefaultTiling;
        _mat.MainTextureOffset = m_offset;
        _mat.MainTextureScale = m_tiling;
        _hasAlphaTexSt = _mat.HasProperty(ShaderProperty.AlphaTexST);
        if (_hasAlphaTexSt)
        {
            // Sets scale and offset together; the updates then replace the offset and keep this
            // scale.
            _mat.SetVector(ShaderProperty.AlphaTexST, new Vector4(m_tiling, m_offset.X, m_offset.Y));
        }
    }

    protected override void OnUpdate()
    {
        // At zero speed the material is left alone and keeps the offset last written.
        if (uvOffsetSpeed == Vector2.Zero || _mat is null)
        {
            return;
        }

        var dt = pauseTimer ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
        m_offset = new Vector2(Wrap(m_offset.X + (uvOffsetSpeed.X * dt)), Wrap(m_offset.Y + (uvOffsetSpeed.Y * dt)));
        _mat.MainTextureOffset = m_offset;
        if (_hasAlphaTexSt)
        {
            TextureSheet.SetAlphaOffset(_mat, m_offset);
        }
    }

    /// <summary>
    /// Takes off one whole repeat to keep the offset small, which is enough while a step is at most
    /// one repeat: 0.98 + 0.05 becomes 0.03.
    /// </summary>
    private static float Wrap(float offset) => offset switch
    {
        > 1 => offset - 1,
        < -1 => offset + 1,
        _ => offset,
    };
}
