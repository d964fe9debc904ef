/*
 * Alternates between gusts and calm, and during a gust pushes movable entities on each update.
 * InWind is the switch: a change of value runs OnWindStart or OnwindStop, which set the speed and,
 * unless a gust has NoStop, draw the length of the new phase into _frameToWait for OnUpdateFrame
 * to count down. With NoStop, or an interval whose Max is not above 0, the first gust starts in
 * OnInitialize. OnUninitialize uses the same switch, so a running gust's sound stops too.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of the wind. Times are in milliseconds.</summary>
public sealed class WindConfig
{
    public bool Enable;
    public FixedRange Speed = new(10 * FixedMath.One);
    public bool RandomDir = true;
    [Fixed] public long FixedRad;
    public bool NoStop;

    /// <summary>The calm between two gusts.</summary>
    public IntRange Interval = new(5000);

    public IntRange LastTime = new(5000);

    /// <summary>Above 0, every gust brings tornadoes.</summary>
    [Fixed] public long TornadoProb;

    /// <summary>Per cell of the map.</summary>
    public FixedRange TornadoDensity = new(1000, 5000);

    public bool ShowWindObj;
    [Fixed] public long WindObjDensity = FixedMath.One / 20;
}

/// <summary>Gusts that push everything that moves, except on born points.</summary>
public sealed class Wind : WeatherItem<Wind, WindConfig>
{
    /// <summary>
    /// Kept in a field so that the loop over entities needs no new delegate each frame.
    /// </summary>
    private readonly Action<Entity> _push;
    private Vector2d _dir;
    private long _speed;
    private IScreenWeatherView? _windObj;
    private bool _inWind;
    private uint _windAudioHandle;
    private int _frameToWait;

    public Wind()
    {
        _push = Push;
    }

    /// <summary>
    /// Zero during a calm because OnwindStop clears _speed, while _dir keeps the heading of the
    /// last gust.
    /// </summary>
    public Vector2d CurrentVel => _dir.FixMul(_speed);

    public bool InWind
    {
        get => _inWind;
        set
        {
            if (_inWind == value)
            {
                return;
            }

            _inWind = value;
            if (value)
            {
                OnWindStart();
            }
            else
            {
                OnwindStop();
            }
        }
    }

    public override void OnInitialize()
    {
        if (Meta.ShowWindObj)
        {
            _windObj = BattleHost.View.CreateWindView(Meta.WindObjDensity);
        }

        if (!Meta.NoStop && Meta.Interval.Max > 0)
        {
            _frameToWait = DrawFrames(Meta.Interval);
        }
        else
        {
            InWind = true;
        }
    }

    public override void OnUninitialize()
    {
        InWind = false;
        _windObj?.Release();
        _windObj = null;
    }

    public override void OnUpdateFrame()
    {
        // Counts down before it tests: a wait of 100 flips on the 100th update, a wait of 0 or 1
        // on the next.
        if (!Meta.NoStop && --_frameToWait <= 0)
        {
            InWind = !InWind;
        }

        if (_inWind)
        {
            Context.EntityMgr.ForeachEntity(_push);
        }
    }

    private void OnWindStart()
    {
        // Direction, speed, length and tornadoes draw from one random source in this order, so
        // moving a draw changes the gusts that the same sequence gives.
        _dir = Vector2d.CreateRotation(Meta.RandomDir ? Context.Random.NextLong(FixedMath.TwoPi) : Meta.FixedRad);
        _speed = Draw(Meta.Speed);
        if (!Meta.NoStop)
        {
            _frameToWait = DrawFrames(Meta.LastTime);
        }

        if (Meta.TornadoProb > 0)
        {
            CreateTornadoes();
        }

        _windObj?.SetWind(CurrentVel);
        _windAudioHandle = BattleHost.View.PlayAmbientSound(GameConfig.Instance.Weather.WindAudioRes);
    }

    private void OnwindStop()
    {
        _frameToWait = DrawFrames(Meta.Interval);
        _speed = 0;
        _windObj?.SetWind(Vector2d.Zero);

        if (_windAudioHandle != 0)
        {
            BattleHost.View.StopSound(_windAudioHandle);
            _windAudioHandle = 0;
        }
    }

    private void CreateTornadoes()
    {
        // Multiplies before dividing to keep small densities: One / 2 on 5 cells gives 2, and a
        // total below One gives none.
        var count = Draw(Meta.TornadoDensity) * Context.Map.GridCnt / FixedMath.One;
        for (var i = 0; i < count; i++)
        {
            CreateEntity(GameConfig.Instance.Weather.TornadoEntResId, Context.Map.GetRandomPos());
        }
    }

    private void Push(Entity entity)
    {
        if (entity.Movable is { } movable && !Context.Map.IsInBornPoint(entity))
        {
            movable.ApplyWind(_dir, _speed);
        }
    }
}
