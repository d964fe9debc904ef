/*
 * Holds the settings, age and owner link of a zone, and runs its functions on a given target. A
 * derived zone calls the base OnInitialize first, since that sets Meta and the start frame from
 * which AgeMs and CountStayTicks work. With DestroyWhenOwnerDead, the owner's death destroys the
 * zone's entity until OnUninitialize takes the callback off.
 */
namespace Tussle.Battle.Maps;

/// <summary>What the two kinds of zone share: their functions, their clock, and ending with their owner.</summary>
public abstract class ComZone<TMeta> : CommonUpdateCom
    where TMeta : ResZone, new()
{
    private readonly Action<ComGameUnit, Entity?> _onOwnerDeath;
    private PoolObjectHandle<ComGameUnit> _owner;
    private int _startFrame;

    protected ComZone()
    {
        _onOwnerDeath = (_, _) => Entity.DestroySelf();
    }

    protected TMeta Meta { get; private set; } = null!;

    protected int AgeMs => (FrameSynchr.CurrentFrame - _startFrame) * FrameSynchr.MsPerFrame;

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is TMeta meta)
        {
            Warmupper.WarmupFunction(meta.EnterFunc, skinId);
            Warmupper.WarmupFunction(meta.StayFunc, skinId);
            Warmupper.WarmupFunction(meta.ExitFunc, skinId);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Meta = resMeta as TMeta ?? new TMeta();
        _startFrame = FrameSynchr.CurrentFrame;
        _owner = Meta.DestroyWhenOwnerDead ? Entity.DirectOwner?.Unit : null;
        _owner.Value?.DeathCallback += _onOwnerDeath;
    }

    protected override void OnUninitialize()
    {
        _owner.Value?.DeathCallback -= _onOwnerDeath;
        _owner = default;
        Meta = null!;
    }

    /// <summary>How many multiples of the stay interval this frame has passed, none of them later than the limit.</summary>
    protected int CountStayTicks(int limitMs = int.MaxValue)
    {
        var interval = Meta.StayFuncIntervalMs;
        if (interval <= 0 || Meta.StayFunc is not { Length: > 0 })
        {
            return 0;
        }

        // Multiples reached by now, less those reached a frame ago. With 50 ms frames and an
        // interval of 300, age 300 gives 1 - 0 = 1 and age 350 gives 1 - 1 = 0; an interval of 20
        // at age 100 gives 5 - 2 = 3. Math.Max stops the frame before the start from counting as
        // negative multiples.
        return (Math.Min(AgeMs, limitMs) / interval) - Math.Max(0, (AgeMs - FrameSynchr.MsPerFrame) / interval);
    }

    protected void Run(FunctionRes[]? functions, Entity? target)
    {
        if (functions is { Length: > 0 })
        {
            FunctionManager.ExecFunction(functions, Context, Entity, target);
        }
    }
}
