namespace Tussle.Battle.Kernel;

// Building the role entity, and carrying position, health and skill charge over a change of role.
public sealed partial class BattlePlayer
{
    private readonly RoleChangeInfo _oldRoleInfo = new();
    private readonly uint[] _corpsAttrs;
    private readonly RoleHandlers _handlers;

    // What a new role starts with; read only while it is made, so kept and set again at each change of role.
    private readonly DynWeaponCtrlData _heldWeapon = new();
    private readonly SkillDynMeta _carriedSkills = new() { Skills = new(4) };

    /// <summary>Raised after a rebuild, with the old entity's record id (0 for none) and the new role id.</summary>
    public event Action<BattlePlayer, uint, uint>? RoleEntityChangeCallback;

    /// <summary>Rebuilds the role entity unless it already is that of <see cref="RoleId"/>.</summary>
    public void CheckEntity()
    {
        var oldResId = RoleEntity?.ResID ?? 0;
        if (oldResId == RoleId)
        {
            return;
        }

        CollectRoleInfo();
        DestroyRoleEntity();
        if (RoleId != 0)
        {
            CreateRoleEntity();
        }

        RoleEntityChangeCallback?.Invoke(this, oldResId, RoleId);
        Context.PlayerMgr.NotifyRoleChange(this, oldResId, RoleId);
        RefreshCtrlEntity();
    }

    public void CollectRoleInfo()
    {
        var role = RoleEntity;
        _oldRoleInfo.HasRole = role is not null;
        _oldRoleInfo.Pos = role?.Transform2D.Pos ?? Vector2d.Zero;
        _oldRoleInfo.HpRatio = role?.Unit?.HpAttr.ValueRatio ?? 0;
        var protection = role is { Unit.IsAlive: true } && Context.PlayerReviveBuffId != 0 ? role.Buff.GetBuff(Context.PlayerReviveBuffId) : null;
        _oldRoleInfo.HasReviveProtection = protection is not null;
        _oldRoleInfo.ReviveProtectionLeftMs = protection is { LifeTimeMs: > 0 } ? Math.Max(1, protection.LeftTimeMs) : 0;
        _oldRoleInfo.SkillEnergyRatio = 0;
        _oldRoleInfo.SkillList.Clear();

        if (role?.Skill is not { Slots: var slots })
        {
            return;
        }

        foreach (var slot in slots)
        {
            if (slot.DefaultSkill is not { } skill)
            {
                continue;
            }

            var charges = skill.StoreRatio + (skill.CurStoreCount * FixedMath.One);
            _oldRoleInfo.SkillList.Add(new RoleSkillInfo(slot.SlotIdx, skill.Res.ResId, charges));
            if (slot == slots[^1])
            {
                _oldRoleInfo.SkillEnergyRatio = charges;
            }
        }
    }

    public void DestroyRoleEntity()
    {
        if (RoleEntity is not { } role)
        {
            return;
        }

        role.GetComponent<ComPropPackage>()?.DropAllProps();
        UsePage(null, null);
        role.DestroySelf();
        _roleEntity = null;
        RefreshCtrlEntity();
    }

    /// <summary>Builds the entity of <see cref="RoleId"/>. A role without an entity record leaves the player without one.</summary>
    public void CreateRoleEntity()
    {
        var role = FindRole(ValidRoles, RoleId) ?? new RoleData();
        var info = NewRoleCreateInfo(role.SkinId);
        var created = Context.EntityMgr.CreateEntity(info);
        RecycleCreateInfo(info);
        if (created is not { } entity)
        {
            return;
        }

        if (entity.Unit is not { AiRunning: true })
        {
            ApplyWeaponAtkType(entity);
        }

        if (_oldRoleInfo.HpRatio > 0 && HasModeOption(GameModeOption.ChangeRoleKeepState) && entity.Unit is { HpAttr: var hp })
        {
            hp.SetBaseValue(FixedMath.FixMul(_oldRoleInfo.HpRatio, hp.MaxValue), entity);
        }

        AddExtraBuffs(entity);
        ApplyBonuses(entity, role);

        if (entity.Unit is { } unit)
        {
            unit.DamageCallback += _handlers.Damage;
            unit.RecoverCallback += _handlers.Cure;
            unit.SufferCallback += _handlers.Suffer;
        }

        UsePage(GetCrystalPageByRoleId(RoleId), entity);
        entity.Skill?.SkillCastCallback += _handlers.UseSkill;

        if (!_oldRoleInfo.HasRole && Context.PlayerReviveBuffId != 0)
        {
            AddOwnBuff(entity, Context.PlayerReviveBuffId);
        }
        else if (_oldRoleInfo.HasReviveProtection)
        {
            KeepReviveProtection(entity);
        }

        _roleEntity = entity;
        Context.ProcessPlayerRoleCreate(this, entity);
    }

    /// <summary>
    /// Roles change at home, just after a revival: the new role stands under what was left of the old one's protection, no
    /// more, rather than open at once to the enemies who wait there.
    /// </summary>
    private void KeepReviveProtection(Entity entity)
    {
        var buff = entity.Buff.AddBuff(Context.PlayerReviveBuffId, entity.SkinId, entity, 0);
        if (_oldRoleInfo.ReviveProtectionLeftMs > 0)
        {
            buff?.EndWithin(entity, _oldRoleInfo.ReviveProtectionLeftMs);
        }
    }

    /// <summary>What the player listens to on each of its role entities, made once rather than at every rebuild.</summary>
    private sealed class RoleHandlers(BattlePlayer player)
    {
        public Action<Entity, ComGameUnit, long> Damage { get; } = player.OnDamage;

        public Action<Entity, ComGameUnit, long> Cure { get; } = player.OnCure;

        public Action<Entity, Entity?, AttackType, long> Suffer { get; } = player.OnSuffer;

        public Action<Skill> UseSkill { get; } = player.RecordUseSkill;
    }

    private EntityCreateInfo NewRoleCreateInfo(uint skinId)
    {
        // Changing role while dead does not shorten the wait; choosing the first role ends it.
        var staysDead = _oldRoleInfo.HasRole && Context.IsWaittingRevive(this);
        if (!staysDead)
        {
            Context.RemoveRevivePlayer(this);
        }

        var resId = Context.Options.GetDestRoleEntityId(RoleId);
        var pos = _oldRoleInfo.HasRole ? _oldRoleInfo.Pos : Context.GeneratePlayerEntryPos(this);
        var info = NewCreateInfo(resId, skinId, pos, staysDead ? UnitState.DieEnd : UnitState.Born, _roleUnitData);

        info.AddComs(Context.PlayerEntityExtraComs);
        info.AddMetas(Context.PlayerEntityDynMetas);
        _heldWeapon.IsUsing = IsUsingWeapon;
        _heldWeapon.WeaponDir = WeaponDir;
        info.AddMeta(_heldWeapon);
        if (CarryOverSkills() is { } skills)
        {
            info.AddMeta(skills);
        }

        return info;
    }

    private SkillDynMeta? CarryOverSkills()
    {
        var meta = _carriedSkills;
        meta.ForbidActiveSkill = false;
        meta.Skills.Clear();
        meta.UltimateSkillEnergyRatio = 0;
        if (HasModeOption(GameModeOption.CollectSkill))
        {
            meta.ForbidActiveSkill = true;
            foreach (var (slotIdx, skillId, storeRatio) in _oldRoleInfo.SkillList)
            {
                meta.Skills.Add(new SkillDynItem { SlotIdx = slotIdx, SkillId = skillId, StoreRatio = storeRatio });
            }

            return meta;
        }

        var energy = _oldRoleInfo.SkillEnergyRatio;
        if (energy <= 0)
        {
            return null;
        }

        if (!HasModeOption(GameModeOption.ChangeRoleKeepState))
        {
            energy = FixedMath.FixMul(energy, Context.ModeCfgBase.SkillSwitchEnergyRatio);
        }

        meta.UltimateSkillEnergyRatio = energy;
        return meta;
    }

    private void AddExtraBuffs(Entity entity)
    {
        // By index: a buff's functions may add to the list.
        for (var i = 0; i < _extraBuffs.Count; i++)
        {
            AddOwnBuff(entity, _extraBuffs[i]);
        }

        foreach (var buffId in Context.Options.ExtraBuffList)
        {
            AddOwnBuff(entity, buffId);
        }
    }

    private void ApplyBonuses(Entity entity, RoleData role)
    {
        RoleBonuses.ApplySkin(entity, role.SkinId);
        if (!HasModeOption(GameModeOption.ForbidCrystal))
        {
            RoleBonuses.ApplyCrystalLevel(entity, Lvl);
        }

        RoleBonuses.ApplyRoleLevel(entity, role.Lvl);
        RoleBonuses.ApplyCorps(entity, _corpsAttrs);
        if (IsComputer && Context.CreateInfo.PvpMode != PVPMODE.Custom)
        {
            RoleBonuses.ApplyComputer(entity, BasAiLvl);
        }
    }
}
