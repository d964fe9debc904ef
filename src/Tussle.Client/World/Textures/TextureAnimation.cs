namespace Tussle.Client.World;

/// <summary>Plays frames of a texture sheet on one renderer, which goes on sharing its material.</summary>
public sealed class TextureAnimation : Component
{
    private Renderer? _renderer;
    private float _t;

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
        var count = FrameCount < 1 ? TileX * TileY : FrameCount;
        var frame = (_t >= AnimTime, WrapType) switch
        {
            (true, AnimWrapType.Once) => Vector4.Zero,
            (true, AnimWrapType.Clamp) => FrameOfRange(count - 1),
            _ => FrameOfRange(TextureSheet.IndexAt(_t, AnimTime, count)),
        };
        _renderer?.PropertyBlock.SetVector(ShaderProperty.MainTexST, frame);
    }

    protected override void OnCreate()
    {
        _renderer = GetComponent<Renderer>();
        Enabled &= _renderer is not null;
    }

    protected override void OnEnable() => Play();

    protected override void OnStart() => _t = 0;

    protected override void OnUpdate()
    {
        _t += Clock.DeltaTime;
        Refresh();
    }

    private Vector4 FrameOfRange(int index) => TextureSheet.Frame((StartFrame + index) % (TileX * TileY), TileX, TileY);
}
