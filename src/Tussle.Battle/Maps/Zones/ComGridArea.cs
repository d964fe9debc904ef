namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComGridArea"/>.</summary>
public sealed class ResGridArea : ResZone
{
    /// <summary>The layers that it looks for; by default none.</summary>
    public PhysicsLayer Mask;

    public CampTypeMask CampFilter = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetFilter = TargetTypeMask.AllUnit;
}

/// <summary>A zone of one map cell, which needs no collider of its own. Inside is whoever has their centre in the cell.</summary>
[ResMeta(typeof(ResGridArea))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComGridArea : ComZone<ResGridArea>
{
    // Oldest first; the functions run on the newest first.
    private readonly List<GridEntityNode> _entityList = [];

    // Between two frames every entry reads Exit; being seen again makes that Stay.
    [Flags]
    private enum GridEntityStatus
    {
        None = 0,
        Exit = 1,
        Enter = 2,
        Stay = Exit | Enter,
    }

    public CampTypeMask CampFilter => Meta.CampFilter;

    public TargetTypeMask TargetFilter => Meta.TargetFilter;

    public override void UpdateFrame()
    {
        NoteEntitiesInCell();
        RunEntersAndExits();

        if (CountStayTicks() <= 0)
        {
            return;
        }

        for (var i = _entityList.Count - 1; i >= 0 && Enabled; i--)
        {
            if (_entityList[i].Entity.Value is { } target)
            {
                Run(Meta.StayFunc, target);
            }
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_entityList.Count);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        _entityList.Clear();
        Entity.Transform2D.Pos = createInfo.Pos.ToIntVec2().ToVector2D() + Vector2d.Half;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        while (_entityList.Count > 0)
        {
            Exit(_entityList.Count - 1);
        }
    }

    // Truncated like the collision world's cells, not floored like the map's.
    private static IntVec2 CellOf(Entity entity) => new(entity.Transform2D.Pos.x.FixToInt(), entity.Transform2D.Pos.y.FixToInt());

    private void NoteEntitiesInCell()
    {
        var cell = CellOf(Entity);
        for (var node = Context.CollisionMgr.GetGridNode(cell.x, cell.y); node is not null; node = node.Next)
        {
            if (PhysicsUtility.Check(node.Collider.Mask, Meta.Mask) && node.Collider.UserData is Entity other && IsInside(other, cell))
            {
                Note(other);
            }
        }
    }

    private bool IsInside(Entity other, IntVec2 cell) => other.IsActiveEntity()
        && !other.IgnoresCollision()
        && CellOf(other) == cell
        && CampFilter.Check(Entity, other)
        && TargetFilter.Check(other);

    private void Note(Entity other)
    {
        for (var i = 0; i < _entityList.Count; i++)
        {
            if (_entityList[i].Entity.Value == other)
            {
                _entityList[i] = new GridEntityNode(other, _entityList[i].Status | GridEntityStatus.Enter);
                return;
            }
        }

        _entityList.Add(new GridEntityNode(other, GridEntityStatus.Enter));
    }

    // A function may disable the zone, which empties the list.
    private void RunEntersAndExits()
    {
        for (var i = _entityList.Count - 1; i >= 0 && Enabled; i--)
        {
            var node = _entityList[i];
            if (node.Status == GridEntityStatus.Exit)
            {
                Exit(i);
                continue;
            }

            _entityList[i] = node with { Status = GridEntityStatus.Exit };
            if (node.Status == GridEntityStatus.Enter)
            {
                Run(Meta.EnterFunc, node.Entity);
            }
        }
    }

    private void Exit(int index)
    {
        var leaver = _entityList[index].Entity;
        _entityList.RemoveAt(index);
        Run(Meta.ExitFunc, leaver);
    }

    private readonly record struct GridEntityNode(PoolObjectHandle<Entity> Entity, GridEntityStatus Status);
}
