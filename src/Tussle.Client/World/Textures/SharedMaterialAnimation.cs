namespace Tussle.Client.World;

/// <summary>
/// Animates a renderer's shared material by real time, once for all its users. The first user's settings hold, until the last
/// is hidden.
/// </summary>
/// <typeparam name="TInfo">The settings. Each kind has its own table and its own scheduler task.</typeparam>
public abstract class SharedMaterialAnimation<TInfo> : Component
    where TInfo : SharedAnimInfo
{
    private static readonly Dictionary<Material, TInfo> AnimTable = [];

    // Whether the scheduler runs this kind's update.
    private static bool _hasAnims;

    private Renderer? _renderer;

    [NotCloned]
    private Material? _mat;

    // A new engine brings a new scheduler, which knows no task of the old one.
    static SharedMaterialAnimation() => EngineLoop.Resetting += Reset;

    protected static void UpdateAll()
    {
        foreach (var (material, info) in AnimTable)
        {
            info.Apply(material, Clock.RealTime);
        }
    }

    protected abstract TInfo CreateInfo(Material material);

    private static void Reset()
    {
        AnimTable.Clear();
        _hasAnims = false;
    }

    protected override void OnCreate() => _renderer = GetComponent<Renderer>();

    protected override void OnEnable()
    {
        _mat = _renderer?.SharedMaterial;
        if (_mat is null)
        {
            return;
        }

        if (!AnimTable.TryGetValue(_mat, out var info))
        {
            AnimTable[_mat] = info = CreateInfo(_mat);
        }

        info.RefCount++;
        if (!_hasAnims)
        {
            _hasAnims = true;
            Scheduler.Instance.AddLoopTask(UpdateAll);
        }

        info.Apply(_mat, Clock.RealTime);
    }

    protected override void OnDisable()
    {
        if (_mat is null)
        {
            return;
        }

        if (AnimTable.TryGetValue(_mat, out var info) && --info.RefCount == 0)
        {
            info.Restore(_mat);
            AnimTable.Remove(_mat);
        }

        _mat = null;
        if (_hasAnims && AnimTable.Count == 0)
        {
            _hasAnims = false;
            if (Scheduler.HasInstance)
            {
                Scheduler.Instance.RemoveTask(UpdateAll);
            }
        }
    }
}

/// <summary>How one shared material is animated, and by how many components.</summary>
public abstract class SharedAnimInfo
{
    public int RefCount { get; set; }

    public abstract void Apply(Material material, float time);

    /// <summary>Called when the last user has gone.</summary>
    public virtual void Restore(Material material)
    {
    }
}
