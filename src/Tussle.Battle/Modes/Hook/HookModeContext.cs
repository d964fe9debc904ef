/*
 * Counts what players catch with their hooks and turns it into personal score. OnEntityCreate
 * attaches OnHookEntity to a hook when its entity is created, OnHookEntity raises the stats of the
 * hook's owner, and AddModeScore weighs those stats together with the player's mode score.
 */
namespace Tussle.Battle.Modes;

/// <summary>The race for fragments in which everybody has a grappling hook. The map must put the fragments out.</summary>
[GameMode(GameMode.Hook)]
public sealed partial class HookModeContext : CrystalRaceContext<HookModeConfig>, IModeSkillAi
{
    private const uint RoleId = 112;
    private const uint RoleEntityId = 105032;
    private const long DropHeight = 2 * FixedMath.One;

    /// <summary>
    /// One delegate, made in the constructor, serves all hooks, so none has to be made for each new
    /// hook.
    /// </summary>
    private readonly Action<ComHook, Entity> _onHookEntity;

    public HookModeContext() => _onHookEntity = OnHookEntity;

    public override Type PlayerAiScriptType => typeof(AiPlayerHook);

    public override int GetAttackPriority(Entity srcEnt, Entity? targetEnt) => ScoreHunt.GetAttackPriority(targetEnt, playerBonus: 1);

    protected override long GetDropHeight(Entity dropper) => DropHeight;

    protected override void LoadOption(GameCreateInfo info)
    {
        Options.RoleChooseType = RoleChooseType.RandomOnStart;
        Options.BpEffect = false;
        Options.RoleListType = RoleListType.Fixed;
        Options.RoleList.Add(RoleId);
        Options.RoleReplaceList.Add(new RoleReplaceInfo { OrgRoleId = RoleId, DestRoleId = RoleEntityId });
        ApplyMapOptions(info);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        EntityMgr.EntityCreateCallback += OnEntityCreate;
    }

    protected override void OnUninitialize()
    {
        base.OnUninitialize();
        // Undoes the subscription of OnInitialize; without this the entity manager would go on
        // calling this context.
        EntityMgr.EntityCreateCallback -= OnEntityCreate;
    }

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            // At the default settings, 2 enemies and 1 fragment hooked with 4 held add 200,000 +
            // 300,000 + 4 halves of One.
            player.Score += (ModeCfg.HookEnemyScore * player.Stat.GetStatValue(CONDTYPE.HookEnemy))
                + (ModeCfg.HookScoreScore * player.Stat.GetStatValue(CONDTYPE.HookCrystal))
                + (ModeCfg.FinalScore * player.ModeScore);
        }
    }

    private void OnEntityCreate(Entity entity)
    {
        if (entity.ResID == ModeCfg.HookResId)
        {
            entity.GetComponent<ComHook>()?.HookEntityCallback += _onHookEntity;
        }
    }

    private void OnHookEntity(ComHook hook, Entity caught)
    {
        var stat = hook.Entity.OwnerPlayer?.Stat;
        // A fragment counts whatever its camp; the camp test is for players only. A hook with no
        // owner has no stat to raise, so its catch goes uncounted.
        if (caught.ResID == ModeCfg.ScoreResId)
        {
            stat?.IncStat(CONDTYPE.HookCrystal, 1);
        }
        else if (caught.CampId != hook.Entity.CampId && caught.Unit is ComPlayerUnit)
        {
            stat?.IncStat(CONDTYPE.HookEnemy, 1);
        }
    }
}
