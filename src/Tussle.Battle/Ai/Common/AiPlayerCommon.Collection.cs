/*
 * Finds the nearest item, walks to it and looks for the next until none is left, then returns to
 * Idle. The item, its priority and the time of the search are set together in SetCollectionEntity,
 * so a derived class that chooses items differently should store its choice there too.
 */
namespace Tussle.Battle.Ai;

// Fetching items. An item is taken by touching it.
public partial class AiPlayerCommon
{
    private const int CollectionLevel = 6;

    private PoolObjectHandle<Entity> _collectionEnt;

    protected Entity? CollectionEnt => _collectionEnt.Value;

    private int _collectionEntRefreshTime;
    private int _collectionPriority;

    protected int CollectionPriority => _collectionPriority;

    protected int CollectionEntRefreshTime => _collectionEntRefreshTime;

    /// <summary>
    /// By default 3500 ms at level 0, 2500 at level 6 and 1500 at level 12.
    /// </summary>
    private bool IsCollectionSearchDue => HasPassed(Cfg.CollectionRefreshTime, _collectionEntRefreshTime);

    protected virtual bool TryEnterCollection(int minPriority)
    {
        // An item remembered from an earlier search is not enough here; the player sets out only
        // in a step that also searches.
        if (AiLvl < CollectionLevel || !IsCollectionSearchDue)
        {
            return false;
        }

        RefreshCollectionEntity();
        return GoForCollection(minPriority);
    }

    protected virtual void RefreshCollectionEntity() => SetCollectionEntity(FindNearest(PhysicsLayer.Collection, SearchRadius));

    protected override void UpdateCollection()
    {
        // A missing item is replaced at once, without waiting for the interval.
        if (CollectionEnt is null || IsCollectionSearchDue)
        {
            RefreshCollectionEntity();
        }

        if (CollectionEnt is not { } item)
        {
            ChangeState(PlayerAiState.Idle);
            return;
        }

        WalkUpTo(item);
        StartAutoAttack();
    }

    /// <summary>Goes for the item last found, if it matters enough.</summary>
    protected bool GoForCollection(int minPriority) =>
        ChangeStateIf(CollectionEnt is not null && minPriority < _collectionPriority, PlayerAiState.Collection);

    protected void SetCollectionEntity(Entity? item)
    {
        // Stamped even when nothing was found, so that an empty search also starts the wait.
        _collectionEntRefreshTime = NowMs;
        _collectionEnt = item;
        _collectionPriority = item is null ? 0 : Context.GetCollectionPriority(Entity, item);
    }

    protected Entity? FindNearest(PhysicsLayer layer, long radius, Func<Entity, bool>? filter = null) =>
        Context.CollisionMgr.FindNearestInCircle(Pos, radius, Entity.CampId, CampCheckType.All, (uint)layer, filter);
}
