namespace Tussle.Battle.Sequences;

/// <summary>
/// The blackboard that the clips of one run share. By convention entity 0 is the owner, entity 1 the target or causer,
/// and object 0 the skill that started the run.
/// </summary>
public sealed class FsParam
{
    private bool _isPooled;

    public FsSlots<PoolObjectHandle<Entity>> EntityParams { get; } = new();

    public FsSlots<Vector2d> VecParams { get; } = new();

    public FsSlots<FsObject> ObjParams { get; } = new();

    public FsSlots<long> LongParams { get; } = new();

    /// <summary>Effects on screen. They differ between clients, so nothing in them may decide state.</summary>
    public FsSlots<IEffectView?> GoParams { get; } = new();

    /// <summary>
    /// A blackboard for <see cref="FunctionSeqManager.ExecFunctionSeq"/>, which returns it to its pool after the run.
    /// </summary>
    public static FsParam Alloc(Entity? owner = null, Entity? target = null)
    {
        var param = ObjectPool<FsParam>.DefaultAlloc();
        param._isPooled = true;
        param.SetEntity(0, owner);
        param.SetEntity(1, target);
        return param;
    }

    public Entity? GetEntity(int idx) => EntityParams.Get(idx, default).Value;

    public void SetEntity(int idx, Entity? ent)
    {
        if (ent is not null || EntityParams.Has(idx))
        {
            EntityParams.Set(idx, ent);
        }
    }

    public Vector2d GetVector(int idx, Vector2d def = default) => VecParams.Get(idx, def);

    public bool TryGetVector(int idx, out Vector2d vec)
    {
        vec = GetVector(idx);
        return VecParams.Has(idx);
    }

    public void SetVector(int idx, Vector2d vec) => VecParams.Set(idx, vec);

    public long GetLong(int idx, long def = 0) => LongParams.Get(idx, def);

    public bool TryGetLong(int idx, out long l)
    {
        l = GetLong(idx);
        return LongParams.Has(idx);
    }

    public void SetLong(int idx, long l) => LongParams.Set(idx, l);

    /// <summary>A detached sequence can outlive its skill, which then reads as missing, also once another owner has it.</summary>
    public object? GetObject(int idx)
    {
        var obj = ObjParams.Get(idx, default).Live;
        return obj is Skill { State: SkillState.Invalid } ? null : obj;
    }

    public T? GetObject<T>(int idx)
        where T : class => GetObject(idx) as T;

    public void SetObject(int idx, object? obj)
    {
        if (obj is not null || ObjParams.Has(idx))
        {
            ObjParams.Set(idx, FsObject.Of(obj));
        }
    }

    public IEffectView? GetGameObject(int idx) => GoParams.Get(idx, null);

    public void SetGameObject(int idx, IEffectView? go)
    {
        if (go is not null || GoParams.Has(idx))
        {
            GoParams.Set(idx, go);
        }
    }

    internal void Release()
    {
        if (!_isPooled)
        {
            return;
        }

        _isPooled = false;
        EntityParams.Clear();
        VecParams.Clear();
        ObjParams.Clear();
        LongParams.Clear();
        GoParams.Clear();
        this.RecycleToObjectPool();
    }
}
