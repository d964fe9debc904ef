namespace Tussle.Battle.Maps;

/// <summary>A skill that lies on the ground. A touch takes it into a free slot, and a command into any slot of its kind.</summary>
[ResMeta(typeof(ResSkillItem))]
[DynMeta(typeof(SkillItemDynMeta))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComSkillItem : ComBase
{
    private const int FirstUltimateSlot = 2;

    // The last digit of a skill's id is its level.
    private const uint LevelDigit = 10;
    private const uint ForcedLevel = 3;
    private const uint SkillIconsPerRole = 100;

    private const long SwapDropRadius = FixedMath.One;
    private const long DropHeight = FixedMath.Two;
    private const long LandingClearance = FixedMath.One / 10;
    private const float PickEffectSeconds = 2;
    private const float PickVolume = 0.3f;

    private readonly Action<Entity, CollisionPair> _onContact;
    private ResSkillItem _meta = null!;
    private uint _skillId;
    private bool _isUltimate;
    private SkillRes? _skillRes;

    public ComSkillItem()
    {
        _onContact = OnContact;
    }

    public uint SkillId => _skillId;

    public bool IsUltimate => _isUltimate;

    /// <summary>Null for an item that drew nothing, or whose skill has no record. Such an item cannot be picked.</summary>
    public SkillRes? SkillRes => _skillRes;

    public static ComSkillItem? FindNearestSkillItem(Entity ent) =>
        ItemSearch.FindNearest<ComSkillItem>(ent, static (_, _) => true);

    /// <summary>Takes the nearest item that the unit touches and that fits the slot.</summary>
    public static void PickSkillItem(Entity ent, int slotIdx)
    {
        if (ent.Physics2D?.MainCollider is not { } collider)
        {
            return;
        }

        ComSkillItem? nearest = null;
        var nearestDistance = long.MaxValue;
        foreach (var other in collider.GetInvertContactObjects<Entity>())
        {
            if (!other.IsWithinReach() || other.GetComponent<ComSkillItem>() is not { } item)
            {
                continue;
            }

            var distance = other.Transform2D.Pos.FastDistance(ent.Transform2D.Pos);
            if (item.IsUltimate == (slotIdx >= FirstUltimateSlot) && distance < nearestDistance)
            {
                nearest = item;
                nearestDistance = distance;
            }
        }

        nearest?.PickBy(ent, slotIdx);
    }

    /// <summary>Creates an item of a skill, and throws it onto ground within the radius.</summary>
    /// <remarks>A player who falls drops one in mid-battle, so its record and settings are pooled: both are read only while
    /// the item is made.</remarks>
    public static void Drop(GameContext ctx, uint resId, Vector2d pos, long radius, uint skillId, bool isUltimate)
    {
        var createInfo = ObjectPool<EntityCreateInfo>.DefaultAlloc().Reset();
        createInfo.ResId = resId;
        createInfo.Pos = pos;
        var skill = ObjectPool<SkillItemDynMeta>.DefaultAlloc();
        skill.IsUltimate = isUltimate;
        skill.SkillId = skillId;
        createInfo.AddMeta(skill);
        var item = ctx.EntityMgr.CreateEntity(createInfo);
        ObjectPool<SkillItemDynMeta>.DefaultRecycle(skill);
        ObjectPool<EntityCreateInfo>.DefaultRecycle(createInfo.Reset());

        var landing =
            ctx.Map.FindNearestPos(pos + ctx.Random.NextPosInRadius(radius), ctx.Map.CheckGridHasGround, LandingClearance);
        item?.Eject(landing - pos, DropHeight, source: null);
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not ResSkillItem meta)
        {
            return;
        }

        foreach (var choice in meta.Skills)
        {
            Warmupper.WarmupSkill(choice.SkillId, skinId);
        }

        Warmupper.WarmupArtRes(meta.Effect, skinId);
        Warmupper.WarmupAudio(meta.Audio, skinId);
    }

    /// <summary>Puts the skill into a slot. The skill that was there is thrown out as a new item.</summary>
    public void PickBy(Entity ent, int slotIdx)
    {
        // The slot's number may come from another client.
        if (Entity.Destroyed || SkillRes is null || ent.Skill?.GetSlot(slotIdx) is not { } slot)
        {
            return;
        }

        if (slot.DefaultSkill?.Res.ResId == SkillId)
        {
            ThrowOut(ent, SkillId);
        }
        else if (ent.Skill.AddSkill(SkillId, useSkin: ent.ResID == SkillRes.BaseId / SkillIconsPerRole) is { } skill)
        {
            Equip(ent.Skill, slot, skill);
        }

        Entity.DestroySelf();
        BattleHost.View.ShowEffect(_meta.Effect, Entity.SkinId, ViewPlace.On(ent), PickEffectSeconds)?.UseDefaultLayer();
        BattleHost.View.PlaySound(_meta.Audio, Entity.SkinId, ViewPlace.On(ent), volume: PickVolume);
    }

    public override void HashState(ref StateHash hash) => hash.Add(SkillId);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResSkillItem ?? new ResSkillItem();
        (_skillId, _isUltimate) =
            createInfo.GetMeta<SkillItemDynMeta>() is { } given ? (given.SkillId, given.IsUltimate) : DrawSkill();
        if (Context.ForceLv3SkillItem && !_isUltimate && _skillId != 0)
        {
            _skillId = (_skillId / LevelDigit * LevelDigit) + ForcedLevel;
        }

        _skillRes = _skillId == 0 ? null : ResMetaManager<SkillRes>.Instance.GetRes(_skillId);
        if (_skillId != 0 && _skillRes is null)
        {
            Log.Warning($"error skill item: {_skillId}");
        }

        Entity.Physics2D?.EntityCollisionEvent += _onContact;
    }

    protected override void OnUninitialize()
    {
        Entity.Physics2D?.EntityCollisionEvent -= _onContact;
        _skillRes = null;
    }

    // Skills that the battle does not allow take no part in the draw.
    private (uint SkillId, bool IsUltimate) DrawSkill()
    {
        var totalWeight = 0;
        foreach (var choice in _meta.Skills)
        {
            if (Context.CheckSkillValid(choice.SkillId))
            {
                totalWeight += choice.Weight;
            }
        }

        var left = Context.Random.NextInt(totalWeight);
        foreach (var choice in _meta.Skills)
        {
            if (!Context.CheckSkillValid(choice.SkillId))
            {
                continue;
            }

            if (left < choice.Weight)
            {
                return (choice.SkillId, choice.Ultimate);
            }

            left -= choice.Weight;
        }

        return (0, false);
    }

    private void OnContact(Entity other, CollisionPair pair)
    {
        if (pair.InCollision && other.IsLivingRole() && Entity.IsWithinReach() && other.Skill is { } skills)
        {
            PickBy(other, FindFreeSlot(skills));
        }
    }

    // The last slot is for an ultimate, the others for the rest. -1 when none is free.
    private int FindFreeSlot(ComSkill skills)
    {
        foreach (var slot in skills.Slots)
        {
            if (slot.DefaultSkill is null && IsUltimate == (slot == skills.Slots[^1]))
            {
                return slot.SlotIdx;
            }
        }

        return -1;
    }

    private void Equip(ComSkill skills, SkillSlot slot, Skill skill)
    {
        skill.ResetState(true);
        if (slot.DefaultSkill is not { } old)
        {
            skills.SetSlotDefault(slot.SlotIdx, skill);
            return;
        }

        var storedEnergy = (old.CurStoreCount * FixedMath.One) + old.StoreRatio;
        skill.InitStoreRatio(storedEnergy.FixMul(Context.ModeCfgBase.SkillSwitchEnergyRatio));
        skills.SetSlotDefault(slot.SlotIdx, skill);
        ThrowOut(skills.Entity, old.Res.ResId);
        skills.RemoveSkill(old);
    }

    private void ThrowOut(Entity picker, uint skillId) =>
        Drop(Context, Entity.ResID, picker.Transform2D.Pos, SwapDropRadius, skillId, IsUltimate);
}
