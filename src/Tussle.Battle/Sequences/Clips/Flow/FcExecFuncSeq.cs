namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcExecFuncSeq"/>.</summary>
public sealed class FcExecFuncSeqMeta
{
    [ResId(typeof(FunctionSeqRes))] public uint Id;

    /// <summary>Stops the children when this clip ends. Otherwise the clip ends at once, and they run on.</summary>
    public bool DestroyOnEnd;

    public FsIntParam Cnt = new() { Int = 1 };

    /// <summary>A run of entities, one for each child's entity slot 1.</summary>
    public FsParamIndex Ent1 = FsParamIndex.Invalid;

    /// <summary>A run of vectors, one for each child's vector slot 0.</summary>
    public FsParamIndex Vec0 = FsParamIndex.Invalid;

    // The slots to copy into every child's next free ones.
    public FsParamIndex[] Ents = [];
    public FsParamIndex[] Vecs = [];
    public FsParamIndex[] Longs = [];
    public FsParamIndex[] Objs = [];
    public FsParamIndex[] Gos = [];
}

/// <summary>Starts child sequences. Their blackboards get the owner, and otherwise only what the settings list.</summary>
[FunctionClipDesc("Flow", "Exec func seq")]
[ResMeta(typeof(FcExecFuncSeqMeta))]
public sealed class FcExecFuncSeq : FunctionClip<FcExecFuncSeq, FcExecFuncSeqMeta>
{
    private readonly PoolObjectHandleList<FunctionSeq> _children = new(PoolObjectHandleList<FunctionSeq>.DefaultCapacity);

    private bool HasEntityRun => Meta.Ent1 != FsParamIndex.Invalid;

    private bool HasVectorRun => Meta.Vec0 != FsParamIndex.Invalid;

    protected override void OnStart()
    {
        var owner = Param.GetEntity(0);
        var count = Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            StartChild(owner, i);
        }

        if (!Meta.DestroyOnEnd)
        {
            Finish();
        }
    }

    protected override void OnStop()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i]?.Stop();
        }

        _children.Clear();
    }

    protected override void Warmup(FcExecFuncSeqMeta meta, uint skinId) => Warmupper.WarmupFunctionSeq(meta.Id, skinId);

    private void StartChild(Entity? owner, int index)
    {
        var target = HasEntityRun ? Param.GetEntity(Meta.Ent1 + index) : null;
        if (HasEntityRun && target is null)
        {
            return;
        }

        var childParam = FsParam.Alloc(owner, target);
        if (HasVectorRun)
        {
            childParam.SetVector(0, Param.GetVector(Meta.Vec0 + index));
        }

        CopyListedSlots(childParam);

        var child = Context.FuncSeqMgr.ExecFunctionSeq(Meta.Id, childParam, SkinId);
        if (Meta.DestroyOnEnd)
        {
            _children.Add(child);
        }
    }

    private void CopyListedSlots(FsParam childParam)
    {
        var firstEntity = HasEntityRun ? 2 : 1;
        for (var i = 0; i < Meta.Ents.Length; i++)
        {
            childParam.SetEntity(firstEntity + i, Param.GetEntity(Meta.Ents[i]));
        }

        var firstVector = HasVectorRun ? 1 : 0;
        for (var i = 0; i < Meta.Vecs.Length; i++)
        {
            childParam.SetVector(firstVector + i, Param.GetVector(Meta.Vecs[i]));
        }

        for (var i = 0; i < Meta.Longs.Length; i++)
        {
            childParam.SetLong(i, Param.GetLong(Meta.Longs[i]));
        }

        for (var i = 0; i < Meta.Objs.Length; i++)
        {
            childParam.SetObject(i, Param.GetObject<object>(Meta.Objs[i]));
        }

        for (var i = 0; i < Meta.Gos.Length; i++)
        {
            childParam.SetGameObject(i, Param.GetGameObject(Meta.Gos[i]));
        }
    }
}
