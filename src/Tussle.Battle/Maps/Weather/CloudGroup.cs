/*
 * Fills a field around the map with clouds and keeps them moving. Initialization draws how many
 * there are and sends each off from inside the field. In each frame, those that have finished get
 * a new route from edge to edge, and then those whose time has come may strike. Routes are worked
 * out in field coordinates and shifted to map coordinates at the end.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of the clouds.</summary>
public sealed class CloudConfig
{
    public bool Enable;

    /// <summary>Per square unit of sky.</summary>
    public FixedRange Density = new(2500, 5000);

    public FixedRange Scale = new(FixedMath.One, FixedMath.Two);
    public FixedRange Speed = new(FixedMath.One / 4, FixedMath.Half);

    /// <summary>The chance that a try strikes.</summary>
    [Fixed] public long LtnProb;

    /// <summary>The milliseconds between two tries of one cloud.</summary>
    public IntRange LtnItvl = new(2000, 4000);
}

/// <summary>Clouds that drift over a field somewhat larger than the map, and may throw lightning.</summary>
public sealed class CloudGroup : WeatherItem<CloudGroup, CloudConfig>
{
    public const long BoundOffsetX = 12 * FixedMath.One;
    public const long BoundOffsetY = 6 * FixedMath.One;

    private static readonly Vector2d BoundOffset = new(BoundOffsetX, BoundOffsetY);

    private readonly List<Cloud> _items = [];
    private Vector2d _fieldSize;

    public IReadOnlyList<Cloud> Items => _items;

    private int CurrentFrame => Context.FrameSynchr.CurrentFrame;

    public override void OnInitialize()
    {
        _fieldSize = Context.Map.Size + (BoundOffset * 2);

        // Area times a drawn density, rounded down, so a small field may get no clouds.
        var count = _fieldSize.x.FixMul(_fieldSize.y).FixMul(Draw(Meta.Density)).FixFloorToInt();
        for (var i = 0; i < count; i++)
        {
            var cloud = new Cloud();
            _items.Add(cloud);
            cloud.Initialize(Context);
            RefreshCloud(cloud, fromEdge: false);
        }

        if (Meta.LtnProb > 0)
        {
            // First tries are spread from now up to the longest interval, so that the clouds do
            // not all try in the same frame.
            _items.ForEach(cloud => cloud.NextLighteningFrame = CurrentFrame + DrawFrames(new IntRange(0, Meta.LtnItvl.Max)));
        }
    }

    public override void OnUninitialize()
    {
        _items.ForEach(static cloud => cloud.Uninitialize());
        _items.Clear();
    }

    public override void OnUpdateFrame()
    {
        foreach (var cloud in _items)
        {
            if (cloud.Finished)
            {
                RefreshCloud(cloud, fromEdge: true);
            }
        }

        foreach (var cloud in _items)
        {
            if (Meta.LtnProb > 0 && cloud.NextLighteningFrame <= CurrentFrame)
            {
                TryCreateLightening(cloud);
            }
        }
    }

    /// <summary>
    /// Distance along dir until this axis reaches its border: with length 10, pos 4 and dir 0.5 it
    /// is (10 - 4) / 0.5 = 12. An axis without movement gives MaxValue, so that the other one
    /// decides in GetEndDist.
    /// </summary>
    private static long GetEndDistOnAxis(long pos, long dir, long length) => dir switch
    {
        < 0 when pos >= 0 => pos.FixDiv(-dir),
        > 0 when pos < length => (length - pos).FixDiv(dir),
        _ => long.MaxValue,
    };

    // Sends the cloud along a random line through a random point of the field.
    private void RefreshCloud(Cloud cloud, bool fromEdge)
    {
        var through = new Vector2d(Context.Random.NextLong(_fieldSize.x), Context.Random.NextLong(_fieldSize.y));
        var angle = Context.Random.NextLong(FixedMath.TwoPi);
        var dir = Vector2d.CreateRotation(angle);
        var ahead = GetEndDist(through, dir);
        // Without fromEdge the way starts at the random point itself, so the sky is already filled
        // at the beginning.
        var behind = fromEdge ? GetEndDist(through, -dir) : 0;

        var scale = Draw(Meta.Scale);
        var seconds = (ahead + behind).FixDiv(Draw(Meta.Speed));
        // Multiplying first keeps the fraction of a second: 2.5 seconds at 50 ms a frame make 50
        // frames.
        var frames = seconds * 1000 / FixedMath.One / Context.FrameSynchr.MsPerFrame;

        // Field point (0, 0) becomes (-12, -6) on the map.
        var onMap = through - BoundOffset;
        cloud.ResetPos(onMap - dir.FixMul(behind), onMap + dir.FixMul(ahead), scale, flipX: angle % 2 == 0, (int)frames);
    }

    private long GetEndDist(Vector2d pos, Vector2d dir) =>
        Math.Min(GetEndDistOnAxis(pos.x, dir.x, _fieldSize.x), GetEndDistOnAxis(pos.y, dir.y, _fieldSize.y));

    private void TryCreateLightening(Cloud cloud)
    {
        if (Context.Random.NextLong(FixedMath.One) < Meta.LtnProb)
        {
            var config = GameConfig.Instance.Weather;
            CreateEntity(config.LtnEntResId, cloud.CurPos + Context.Random.NextPosInRadius(config.LtnRadius.FixMul(cloud.Scale)));
        }

        // Set whether or not it struck; otherwise the cloud would try again in every frame.
        cloud.NextLighteningFrame = CurrentFrame + DrawFrames(Meta.LtnItvl);
    }
}
