namespace Tussle.Battle.Ai;

// Looting: pick-ups first, then skills that are better than its own and things to use, then supply boxes however far away.
public sealed partial class AiPlayerSurvival
{
    private const long ArmsLength = FixedMath.One / 3;

    private readonly Func<Entity, bool> _isValidItem;

    // What the search that is under way compares items with.
    private int normalSkillMinLvl;
    private int ultimateSkillMinLvl;
    private uint checkLandId;

    /// <summary>Takes the item into the slot that gains most by it, if the item is within reach.</summary>
    public bool PickSkillItem(ComSkillItem item)
    {
        var reach = (Entity.Physics2D?.Radius ?? 0) + (item.Entity.Physics2D?.Radius ?? 0);
        if (Skills is null || DistanceTo(item.Entity) > reach)
        {
            return false;
        }

        item.PickBy(Entity, item.IsUltimate ? Skills.Slots.Count - 1 : FindWeakestNormalSlot()?.SlotIdx ?? 0);
        return true;
    }

    public Entity? SearchNearestValidSkillItemOrExecItem(long radius)
    {
        checkLandId = Entity.Transform2D.LandId;
        normalSkillMinLvl = GetLevel(FindWeakestNormalSlot());
        ultimateSkillMinLvl = GetLevel(Skills?.GetSlot(Skills.Slots.Count - 1));
        return FindNearest(PhysicsLayer.MapObj, radius, _isValidItem);
    }

    /// <summary>The box on this land that is nearest to the player and to the next safe square, unless it lies far outside.</summary>
    public Entity? SearchNearestSupplyItem()
    {
        if (Entity.Transform2D.LandId == 0)
        {
            return null;
        }

        var best = Mode.SupplyBoxList.FindLeast(this, static (box, player) => player.WeighSupplyBox(box));
        return best is not null && Mode.GetReach(best.Transform2D.Pos) <= Mode.CurRadius * 13 / 10 ? best : null;
    }

    protected override bool TryEnterCollection(int minPriority)
    {
        if (NowMs - CollectionEntRefreshTime > Cfg.CollectionRefreshTime.GetVal(AiLvl) / 2)
        {
            RefreshCollectionEntity();
        }

        return GoForCollection(minPriority);
    }

    protected override void RefreshCollectionEntity()
    {
        var item = SearchNearestValidSkillItemOrExecItem(SearchRadius);
        var pickUp = FindNearest(PhysicsLayer.Collection, item is null ? SearchRadius : DistanceTo(item));
        SetCollectionEntity(pickUp ?? item ?? SearchNearestSupplyItem());
    }

    protected override void UpdateCollection()
    {
        if (CollectionEnt is not { } item)
        {
            ChangeState(PlayerAiState.Idle);
            return;
        }

        if (TryEnterGamePlay(AnyPriority))
        {
            return;
        }

        var distance = DistanceTo(item);
        if (distance > 2 * ViewDistance && item.GetComponent<ComSupplyBox>() is null)
        {
            ChangeState(PlayerAiState.Idle);
        }
        else if (distance >= ArmsLength)
        {
            Move.PathFindingToTarget(item, TouchDistance, intervalMs: 2000, dynIntervalMs: 1000, checkDangerouse: true);
        }
        else
        {
            Take(item);
        }
    }

    /// <summary>An empty slot has level 0; nothing can improve one that does not exist.</summary>
    private static int GetLevel(SkillSlot? slot) => slot is null ? int.MaxValue : slot.DefaultSkill?.Res.Lvl ?? 0;

    /// <summary>Of all slots but the ultimate's, the last empty one, or else the first of the lowest level.</summary>
    private SkillSlot? FindWeakestNormalSlot()
    {
        SkillSlot? weakest = null;
        for (var i = 0; Skills is not null && i < Skills.Slots.Count - 1; i++)
        {
            var slot = Skills.Slots[i];
            if (slot.DefaultSkill is null || GetLevel(slot) < GetLevel(weakest))
            {
                weakest = slot;
            }
        }

        return weakest;
    }

    private bool CheckIsValidSkillItemOrExecItem(Entity ent)
    {
        if (ent.GetComponent<ComSkillItem>() is not { SkillRes: { } skill } item)
        {
            return ent.GetComponent<ComExecItem>() is not null;
        }

        return ent.Transform2D.LandId == checkLandId && skill.Lvl > (item.IsUltimate ? ultimateSkillMinLvl : normalSkillMinLvl);
    }

    private long? WeighSupplyBox(Entity box)
    {
        var pos = box.Transform2D.Pos;
        return box.Transform2D.LandId == Entity.Transform2D.LandId ? pos.FastDistance(Pos) + (pos.FastDistance(Mode.DestCenter) / 2) : null;
    }

    // A supply box needs nothing but to be stood on.
    private void Take(Entity item)
    {
        if (item.GetComponent<ComSkillItem>() is { } skillItem)
        {
            PickSkillItem(skillItem);
            ChangeState(PlayerAiState.Idle);
        }
        else if (item.GetComponent<ComExecItem>() is { } execItem)
        {
            execItem.Execute(Entity);
            ChangeState(PlayerAiState.Idle);
        }
    }
}
