namespace Tussle.Battle.Kernel;

// Which role a player may take and when, and how one is picked for those who do not choose.
public sealed partial class BattlePlayer
{
    private readonly List<uint> _candidates = [];

    /// <summary>The roles that the player may play in this battle.</summary>
    public List<RoleData> ValidRoles { get; }

    /// <summary>The role being played; 0 before the first choice.</summary>
    public uint RoleId { get; private set; }

    public int LastChangeRoleTimeMs { get; private set; }

    private bool IsWithoutLivingRole => RoleEntity is null or { Unit.UnitState: UnitState.DieEnd };

    /// <summary>Whether the player may change role at this moment.</summary>
    public bool CanChooseRole() => Context.Options.RoleChooseType switch
    {
        RoleChooseType.ChooseAtHome => IsWithoutLivingRole || IsFreshAtHome(RoleEntity!),
        RoleChooseType.ChooseOnStart => RoleEntity is null,
        RoleChooseType.ChooseOnDeath => IsWithoutLivingRole,
        _ => false,
    };

    /// <summary>Whether a role is free: nobody in the team, this player included, plays it, or the battle allows twins.</summary>
    public bool CanChooseRole(uint roleId)
    {
        if (Context.CanChooseSameRole)
        {
            return true;
        }

        foreach (var player in Team.PlayerList)
        {
            if (player.RoleId == roleId)
            {
                return false;
            }
        }

        return true;
    }

    public void ChangeRole(uint roleId)
    {
        if (roleId == RoleId)
        {
            return;
        }

        LastChangeRoleTimeMs = (int)Context.FrameSynchr.CurrentTimeMs;
        if (IsCtrling)
        {
            RecordEndUseRole();
            RecordBeginUseRole();
        }

        RoleId = roleId;
        CheckEntity();
    }

    /// <summary>A computer's own choice: a free role that computers play well, or else any.</summary>
    public void AiRandomChangeValidRole()
    {
        var properRoles = GameConfig.Instance.AiProperRoles;
        _candidates.Clear();
        foreach (var role in ValidRoles)
        {
            if (properRoles.Length == 0 || properRoles.Contains(role.Id))
            {
                _candidates.Add(role.Id);
            }
        }

        if (!TryChangeToFreeCandidate())
        {
            RandomChangeValidRole();
        }
    }

    /// <summary>Changes to a free role. When none is free the player keeps theirs, or takes any if they have none.</summary>
    public void RandomChangeValidRole()
    {
        _candidates.Clear();
        foreach (var role in ValidRoles)
        {
            _candidates.Add(role.Id);
        }

        if (!TryChangeToFreeCandidate() && RoleId == 0 && ValidRoles.Count > 0)
        {
            ChangeRole(ValidRoles[Context.Random.NextInt(ValidRoles.Count)].Id);
        }
    }

    /// <summary>As <see cref="RandomChangeValidRole"/>, among the given roles, whether the player owns them or not.</summary>
    public void RandomChangeRole(uint[] includes)
    {
        _candidates.Clear();
        foreach (var roleId in includes)
        {
            if (Context.CreateInfo.ValidRoles.Contains(roleId))
            {
                _candidates.Add(roleId);
            }
        }

        if (!TryChangeToFreeCandidate() && RoleId == 0 && includes.Length > 0)
        {
            ChangeRole(includes[Context.Random.NextInt(includes.Length)]);
        }
    }

    private static RoleData? FindRole(List<RoleData> roles, uint roleId)
    {
        foreach (var role in roles)
        {
            if (role.Id == roleId)
            {
                return role;
            }
        }

        return null;
    }

    private List<RoleData> CollectValidRoles(List<RoleData> owned)
    {
        var released = Context.CreateInfo.ValidRoles;
        return Context.Options.RoleListType switch
        {
            RoleListType.Owned => [.. owned],
            RoleListType.All => [.. released.Select(OwnedOrPlain)],
            RoleListType.Fixed => [.. Context.Options.RoleList.Where(released.Contains).Select(OwnedOrPlain)],
            _ => [],
        };

        RoleData OwnedOrPlain(uint roleId) => FindRole(owned, roleId) ?? new RoleData { Id = roleId };
    }

    /// <summary>At home, and no skill used since the last revival: changing role must not be a way round cooldowns.</summary>
    private bool IsFreshAtHome(Entity role) =>
        Context.Map.IsInSelfBornPoint(role) && (role.Skill is null || role.Skill.LastSkillCdFrame <= role.Unit?.LastReviveFrame);

    private bool TryChangeToFreeCandidate()
    {
        if (Context.CanChooseSameRole)
        {
            RemoveCandidate(RoleId);
        }
        else
        {
            foreach (var player in Team.PlayerList)
            {
                RemoveCandidate(player.RoleId);
            }
        }

        if (_candidates.Count == 0)
        {
            return false;
        }

        ChangeRole(_candidates[Context.Random.NextInt(_candidates.Count)]);
        return true;
    }

    // The last candidate fills the gap. Peers draw an index into this list, so its order must not change.
    private void RemoveCandidate(uint roleId)
    {
        var index = _candidates.IndexOf(roleId);
        if (index >= 0)
        {
            _candidates[index] = _candidates[^1];
            _candidates.RemoveAt(_candidates.Count - 1);
        }
    }
}
