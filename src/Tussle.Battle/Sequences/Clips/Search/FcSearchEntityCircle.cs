namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSearchEntityCircle"/>.</summary>
public sealed class FcSearchEntityCircleMeta : FunctionClipTickMeta
{
    public FsPosParam Pos = new();
    public FsLengthParam Radius = new();
    public PhysicsLayer Mask;

    /// <summary>Passes over entities that nothing collides with. Stored records spell the key so.</summary>
    public bool CheckCollsion;

    /// <summary>Passes over entities that cannot be selected.</summary>
    public bool CheckSelection;

    public FsParamIndex Src = FsParamIndex.Param0;
    public FsParamIndex Ignore = FsParamIndex.Invalid;
    public TargetFilterRes[] Filter = [];
    public int Cnt = 1;
    public FsParamIndex StoreIndex = FsParamIndex.Param1;
    public FsParamIndex CntStoreIndex = FsParamIndex.Invalid;
}

/// <summary>
/// Fills a run of slots with the entities in a circle: a random few when there are too many, empty slots when too few.
/// </summary>
[FunctionClipDesc("Search", "Search entity circle")]
[ResMeta(typeof(FcSearchEntityCircleMeta))]
public sealed class FcSearchEntityCircle : FunctionClipTick<FcSearchEntityCircle, FcSearchEntityCircleMeta>
{
    private readonly Func<Entity, bool> _checkEntity;

    public FcSearchEntityCircle()
    {
        _checkEntity = CheckEntity;
    }

    protected override void OnTick()
    {
        if (Meta.StoreIndex < 0)
        {
            return;
        }

        var found = Context.CollisionMgr.GetObjectsIncircle(
            Meta.Pos.GetPos(Param), Meta.Radius.GetLength(Param), 0, CampCheckType.All, (uint)Meta.Mask, _checkEntity);
        if (found.Count > Meta.Cnt)
        {
            ShuffleFront(found);
        }

        for (var i = 0; i < Meta.Cnt; i++)
        {
            Param.SetEntity(Meta.StoreIndex + i, i < found.Count ? found[i] : null);
        }

        Param.SetLong(Meta.CntStoreIndex, Math.Min(found.Count, Meta.Cnt));
        found.RecycleToObjectPool();
    }

    private void ShuffleFront(List<Entity> found)
    {
        for (var i = 0; i < Meta.Cnt; i++)
        {
            var other = Context.Random.NextInt(found.Count);
            (found[i], found[other]) = (found[other], found[i]);
        }
    }

    private bool CheckEntity(Entity ent)
    {
        return ent != Param.GetEntity(Meta.Ignore)
            && TargetFilter.Check(Meta.Filter, Context, Param.GetEntity(Meta.Src), ent)
            && !(Meta.CheckCollsion && ent.Abnormity.Check(EntityAbnormityType.IgnoreCollision))
            && !(Meta.CheckSelection && ent.Abnormity.Check(EntityAbnormityType.ForbidSelection));
    }
}
