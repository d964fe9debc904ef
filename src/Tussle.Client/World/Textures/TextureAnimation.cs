/*
 * Turns elapsed time into a frame and hands it to the renderer in a property block, so the
 * material itself stays unchanged. OnCreate makes the block, enabling calls Play, and each update
 * adds the delta time; Play and the update both end in Refresh, which writes the block. Without a
 * renderer the component disables itself and Refresh does nothing.
 */
namespace Tussle.Client.World;

/// <summary>Plays frames of a texture sheet on one renderer, which goes on sharing its material.</summary>
public sealed class TextureAnimation : Component
{
    private Renderer? _renderer;
    private float _t;
    private bool _hasAlphaTexSt;

    [NotCloned]
    private MaterialPropertyBlock? _mpb;

    public enum AnimWrapType
    {
        Loop,
        Once,
        Clamp,
    }

    public int TileX { get; set; } = 1;

    public int TileY { get; set; } = 1;

    public int StartFrame { get; set; }

    /// <summary>Below 1 it is the whole sheet.</summary>
    public int FrameCount { get; set; }

    public float AnimTime { get; set; } = 1;

    public bool RandomStart { get; set; }

    public AnimWrapType WrapType { get; set; }

    public void Play()
    {
        _t = RandomStart ? SceneRandom.Range(0, AnimTime) : 0;
        Refresh();
    }

    public void Refresh()
    {
        if (_mpb is null)
        {
            return;
        }

        var count = FrameCount < 1 ? TileX * TileY : FrameCount;
        // Loop takes the last arm even past AnimTime, since IndexAt wraps the time: 4 frames over
        // 2 seconds show index 1 at 2.5.
        var frame = (_t >= AnimTime, WrapType) switch
        {
            // A zero scale stretches one texel of the corner over the whole surface.
            (true, AnimWrapType.Once) => Vector4.Zero,
            (true, AnimWrapType.Clamp) => FrameOfRange(count - 1),
            _ => FrameOfRange(TextureSheet.IndexAt(_t, AnimTime, count)),
        };
        _mpb.SetVector(ShaderProperty.MainTexST, frame);
        if (_hasAlphaTexSt)
        {
            _mpb.SetVector(ShaderProperty.AlphaTexST, frame);
        }

        _renderer?.SetPropertyBlock(_mpb);
    }

    protected override void OnCreate()
    {
        _renderer = GetComponent<Renderer>();
        if (_renderer is null)
        {
            Enabled = false;
            return;
        }

        _mpb = new MaterialPropertyBlock();
        _renderer.SetPropertyBlock(_mpb);
        _hasAlphaTexSt = _renderer.SharedMaterial.HasProperty(ShaderProperty.AlphaTexST);
    }

    protected override void OnEnable() => Play();

    protected override void OnStart() => _t = 0;

    protected override void OnUpdate()
    {
        _t += Clock.DeltaTime;
        Refresh();
    }

    /// <summary>
    /// A range may run past the sheet's end and goes on at its first frame: with 8 tiles and
    /// StartFrame 6, index 3 is frame 1.
    /// </summary>
    private Vector4 FrameOfRange(int index) => TextureSheet.Frame((StartFrame + index) % (TileX * TileY), TileX, TileY);
}
