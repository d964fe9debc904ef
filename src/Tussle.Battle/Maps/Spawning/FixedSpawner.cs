/*
 * Runs one millisecond counter that both starts the waves and spaces the entities within a wave.
 * UpdateFrame advances it, ContinueWave creates what is due, and a completed wave winds the
 * counter back for the next. In TimeOnDead mode the counter then rests at 0 until the entities
 * created so far are gone.
 */
namespace Tussle.Battle.Maps;

/// <summary>Creates waves of entities at one place. What it has created outlives it.</summary>
public class FixedSpawner
{
    private readonly PoolObjectHandleList<Entity> _entities = [];
    private readonly EntityCreateInfo _createInfo = new();
    private Map _map = null!;

    // A wave starts when this reaches the interval.
    private int _counterMs;
    private int _spawnedInWave;
    private int _countPerWave;

    public FixedSpawnConfig Config { get; private set; } = null!;

    public uint Id => Config.Id;

    /// <summary>An inactive spawner keeps counting its waves, but creates nothing.</summary>
    public bool Active { get; set; }

    public virtual void Initialize(Map map, FixedSpawnConfig config)
    {
        _map = map;
        Config = config;
        // Starts the counter part of the way: an interval of 10000 and a delay of 3000 begin at
        // 7000, so the first wave comes after 3000 ms.
        _counterMs = config.ItvlMs - config.DelayMs;
        _spawnedInWave = 0;
        _countPerWave = config.Count;
        Active = config.Active;
    }

    public virtual void Uninitialize()
    {
        _map = null!;
        Config = null!;
        _counterMs = 0;
        _spawnedInWave = 0;
        _countPerWave = 0;
    }

    public virtual void UpdateFrame()
    {
        if (IsWaitingForDeaths())
        {
            return;
        }

        _counterMs += _map.Context.FrameSynchr.MsPerFrame;
        while (_counterMs >= Config.ItvlMs && ContinueWave())
        {
            // Taking off one interval keeps the starts of waves evenly spaced: a wave completed at
            // 11000 with an interval of 10000 leaves 1000. TimeOnDead needs exactly 0, which
            // IsWaitingForDeaths looks for.
            _counterMs = Config.Mode == FixedSpawnMode.TimeOnDead ? 0 : _counterMs - Config.ItvlMs;
            _spawnedInWave = 0;
        }
    }

    /// <summary>
    /// Also changes a wave that is under way.
    /// </summary>
    public void ChangeSpawnCount(int delta) => _countPerWave += delta;

    public void CreateOne()
    {
        var createInfo = _createInfo.Reset();
        createInfo.ResId = Config.ResId;
        createInfo.Pos = Config.Pos;
        createInfo.Angle = Config.Angle;
        createInfo.CampId = Config.CampId;
        var entity = _map.CreateMapEntity(createInfo, Config.DynMetas, Config.MapEntId);

        _entities.Trim();
        _entities.Add(entity);
    }

    private bool IsWaitingForDeaths()
    {
        if (_counterMs != 0 || Config.Mode != FixedSpawnMode.TimeOnDead)
        {
            return false;
        }

        _entities.Trim();
        return _entities.Count > 0;
    }

    // Creates the entities that are due, and tells whether that completes the wave.
    private bool ContinueWave()
    {
        // With an interval of 10000 and an EachItvlMs of 500, the entities are due at 10000, 10500
        // and 11000.
        while (_spawnedInWave < _countPerWave && _counterMs >= Config.ItvlMs + (_spawnedInWave * Config.EachItvlMs))
        {
            if (Active)
            {
                CreateOne();
            }

            // Counted while inactive too; otherwise the wave would stay open and all its overdue
            // entities would appear at once on activation.
            _spawnedInWave++;
        }

        return _spawnedInWave >= _countPerWave;
    }
}
