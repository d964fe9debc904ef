namespace Tussle.Battle.Kernel;

// The rules and hooks that modes override.
public abstract partial class GameContext
{
    private const uint SkillIconsPerRole = 100;
    private const uint LastRoleSkillIcon = 99_999;

    private static readonly Type[] CarryPackageComs = [typeof(ComCarryPackage)];

    /// <summary>The skills that <see cref="CheckSkillValid"/> has let through; the answer stands for the whole battle.</summary>
    internal HashSet<uint> ValidSkillSet { get; } = [];

    /// <summary>The skills that <see cref="CheckSkillValid"/> has turned down, among them ids without a record.</summary>
    internal HashSet<uint> InvalidSkillSet { get; } = [];

    /// <summary>Whether the HUD offers voice chat.</summary>
    public virtual bool NeedVoice => true;

    public virtual uint PlayerReviveBuffId => GameConfig.Instance.PlayerReviveBuffId;

    public virtual uint GraveId => GameConfig.Instance.GraveResId;

    public virtual uint GhostId => 0;

    public virtual bool CanChooseSameRole => CreateInfo.CanChooseSameRole;

    public virtual bool ForceLv3SkillItem => false;

    public virtual GameModeOption ModeOption => GameModeOption.None;

    /// <summary>The components that every role entity gets on top of its record's. Read at every new role: keep one array.</summary>
    public virtual Type[] PlayerEntityExtraComs => CarryPackageComs;

    /// <summary>The per-instance settings that every role entity gets. Read at every new role: keep one array.</summary>
    public virtual object[]? PlayerEntityDynMetas => null;

    /// <summary>The chance that a computer player takes another role after dying.</summary>
    public virtual long ComputerChangeRoleProb => FixedMath.One / 3;

    public virtual Type PlayerAiScriptType => typeof(AiPlayerCommon);

    /// <summary>The winning camp; 0 is a draw.</summary>
    public virtual uint GetWinCamp() => 0;

    public virtual int GetPlayerFinishIndex(BattlePlayer player) => PlayerMgr.PlayerList.IndexOf(player);

    public virtual void ProcessPlayerRoleCreate(BattlePlayer player, Entity roleEnt)
    {
    }

    public virtual void OnPlayerUnitBorn(ComPlayerUnit playerUnit)
    {
    }

    /// <summary>Adds the mode's own state, such as camp scores, to the state hash.</summary>
    public virtual void HashModeState(ref StateHash hash)
    {
    }

    /// <summary>Whether a skill may be used in this battle: the skills of roles that are not out yet may not.</summary>
    public bool CheckSkillValid(uint skillResId)
    {
        if (ValidSkillSet.Contains(skillResId))
        {
            return true;
        }

        if (InvalidSkillSet.Contains(skillResId))
        {
            return false;
        }

        var valid = ResMetaManager<SkillRes>.Instance.GetRes(skillResId) is { } res
            && IsSkillIconValid(res.IconId != 0 ? res.IconId : res.ResId);
        (valid ? ValidSkillSet : InvalidSkillSet).Add(skillResId);
        return valid;
    }

    /// <summary>Runs when the map is loaded, before there are players.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnStop()
    {
    }

    protected virtual void OnPlayerCreate(BattlePlayer player)
    {
    }

    /// <summary>The mode's own rules, once a frame, after everything has moved.</summary>
    protected virtual void UpdateGame()
    {
    }

    protected virtual bool CheckFinish() => this.IsTimeUp();

    protected virtual void ProcessFinish()
    {
    }

    protected virtual void ProcessPlayerFinish(BattlePlayer player)
    {
    }

    private bool IsSkillIconValid(uint iconId)
    {
        var isRoleSkill = iconId is >= SkillIconsPerRole and <= LastRoleSkillIcon;
        return !isRoleSkill || CreateInfo.ValidRoles.Count == 0 || CreateInfo.ValidRoles.Contains(iconId / SkillIconsPerRole);
    }
}
