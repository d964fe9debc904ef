/*
 * Works out a cloud's place from the frame count alone: ResetPos stores a start, an end and a
 * length in frames, and CurPos interpolates between them on demand. Initialize must come first, as
 * it supplies the context.
 */
namespace Tussle.Battle.Maps;

/// <summary>One cloud on its straight way across the sky.</summary>
public sealed class Cloud
{
    private GameContext _context = null!;
    private ICloudView? _performer;
    private int _startFrame;

    /// <summary>How many frames its way takes.</summary>
    public int TotalFrame { get; private set; }

    public int CurFrame => Math.Min(ElapsedFrames, TotalFrame);

    /// <summary>
    /// At frame 15 of 60 it is a quarter of the way. The test also keeps a TotalFrame of 0 from
    /// being divided by.
    /// </summary>
    public Vector2d CurPos =>
        ElapsedFrames < TotalFrame ? Vector2d.Lerp(Start, End, ElapsedFrames * FixedMath.One / TotalFrame) : End;

    /// <summary>
    /// Strictly greater, so the cloud spends one frame at End before it counts as finished.
    /// </summary>
    public bool Finished => ElapsedFrames > TotalFrame;

    public Vector2d Start { get; private set; }

    public Vector2d End { get; private set; }

    public long Scale { get; private set; } = FixedMath.One;

    /// <summary>The frame in which it next tries to strike.</summary>
    public int NextLighteningFrame { get; set; }

    private int ElapsedFrames => _context.FrameSynchr.CurrentFrame - _startFrame;

    public void Initialize(GameContext context)
    {
        _context = context;
        NextLighteningFrame = 0;
        ResetPos(Vector2d.Zero, Vector2d.Zero, FixedMath.One, flipX: false, frame: 0);
        _performer = BattleHost.View.CreateCloudView(this);
    }

    public void Uninitialize()
    {
        _performer?.Release();
        _performer = null;
    }

    public void ResetPos(Vector2d start, Vector2d end, long scale, bool flipX, int frame)
    {
        _startFrame = _context.FrameSynchr.CurrentFrame;
        TotalFrame = frame;
        Start = start;
        End = end;
        Scale = scale;
        _performer?.SetScale(scale, flipX);
    }
}
