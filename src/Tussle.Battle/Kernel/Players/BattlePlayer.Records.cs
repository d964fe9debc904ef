namespace Tussle.Battle.Kernel;

// What the role entity reports (damage, healing, casts), and the figures per role, which count only under human control.
public sealed partial class BattlePlayer
{
    private const int UltimateSlot = 2;

    /// <summary>Raised with the damaged unit whenever the role, or something that it owns, deals damage.</summary>
    public event Action<BattlePlayer, ComGameUnit>? AttackCallback;

    /// <summary>The frame at which the current stretch of controlled role use began.</summary>
    public int CurRoleStartFrame { get; private set; }

    public void OnDamage(Entity source, ComGameUnit target, long val)
    {
        Stat.TotalDamage += val;
        if (target is ComPlayerUnit)
        {
            Stat.PlayerDamage += val;
        }
        else if (target.UnitType == UnitType.Building)
        {
            Stat.BuildingDamage += val;
        }
        else
        {
            Stat.MonsterDamage += val;
        }

        AttackCallback?.Invoke(this, target);
    }

    public void OnCure(Entity source, ComGameUnit target, long val)
    {
        if (CtrlEntity is null || target.Entity == CtrlEntity)
        {
            return;
        }

        if (target is ComPlayerUnit)
        {
            Stat.PlayerCure += val;
        }
        else
        {
            Stat.OtherCure += val;
        }
    }

    /// <summary><paramref name="source"/> is the entity that was hit, <paramref name="target"/> the attacker.</summary>
    public void OnSuffer(Entity source, Entity? target, AttackType atkType, long val)
    {
        Stat.Suffer += val;

        // A killing blow has been credited already, and must not count against the next life.
        if (target?.OwnerPlayer is { } attacker && source.Unit is not { IsAlive: false })
        {
            RecordBeAttackByPlayer(attacker);
        }
    }

    public void RecordUseSkill(Skill skill)
    {
        Stat.MaxUseSkillLvl = Math.Max(Stat.MaxUseSkillLvl, skill.Res.Lvl);
        Stat.SkillCastlCnt++;
        if (skill.Entity.Skill?.GetSlotIndex(skill) == UltimateSlot)
        {
            Stat.UltimateSkillCastCnt++;
        }
    }

    public void RecordBeginUseRole() => CurRoleStartFrame = CurrentFrame;

    public void RecordEndUseRole()
    {
        if (RoleId == 0)
        {
            return;
        }

        var frames = CurrentFrame - CurRoleStartFrame;
        Stat.GetRoleStat(RoleId, autoCreate: true)!.UseFrame += frames;
        Context.Statistics.GetRoleStat(CampId, RoleId, autoCreate: true)!.UseFrame += frames;
    }

    /// <summary>The figures of each role that the player has played, by role id.</summary>
    public List<CSDTRoleStat> CollectRoleStats()
    {
        var result = new SortedDictionary<uint, CSDTRoleStat>();
        foreach (var stat in Stat.RoleStats.Values)
        {
            stat.AddTo(result, MsPerFrame);
        }

        AddOpenRoleUse(result);
        return [.. result.Values];
    }

    /// <summary>Adds the stretch of role use that is still running, without closing it.</summary>
    internal void AddOpenRoleUse(SortedDictionary<uint, CSDTRoleStat> result)
    {
        if (IsCtrling && RoleId != 0)
        {
            new PlayerRoleStat { RoleId = RoleId, UseFrame = CurrentFrame - CurRoleStartFrame }.AddTo(result, MsPerFrame);
        }
    }

    private void RecordRoleFigures(int kills = 0, int deaths = 0, int assists = 0)
    {
        if (IsCtrling && RoleId != 0)
        {
            Stat.GetRoleStat(RoleId, autoCreate: true)!.Add(kills, deaths, assists);
            Context.Statistics.GetRoleStat(CampId, RoleId, autoCreate: true)!.Add(kills, deaths, assists);
        }
    }
}
