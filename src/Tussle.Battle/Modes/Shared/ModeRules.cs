namespace Tussle.Battle.Modes;

/// <summary>Rules that several modes have in common.</summary>
public static class ModeRules
{
    /// <summary>Whether the map's time, and that many seconds more, are up. Never on a map without a time limit.</summary>
    public static bool IsTimeUp(this GameContext context, int extraSec = 0)
    {
        var limitSec = context.CreateInfo.MapConfig.GameTimeSec;
        return limitSec >= 1 && context.FrameSynchr.CurrentTimeMs / 1000 >= limitSec + extraSec;
    }

    /// <summary>Whether time decides the battle: at the limit when a camp leads, or else when the overtime is over too.</summary>
    public static bool IsDecidedByTime(this GameContext context, bool scoresAreLevel, int extraTimeSec) =>
        (context.IsTimeUp() && !scoresAreLevel) || context.IsTimeUp(extraTimeSec);

    /// <summary>Whether the battle goes on past its time because nobody leads.</summary>
    public static bool IsInOverTime(this GameContext context, bool scoresAreLevel) =>
        scoresAreLevel && context.FrameSynchr.CurrentTimeMs / 1000 >= context.CreateInfo.MapConfig.GameTimeSec;

    public static void SetCampValues(this GameResultData result, long first, long second)
    {
        result.CampValues[0] = (uint)first;
        result.CampValues[1] = (uint)second;
    }

    /// <summary>The sum of the players' mode scores; 0 without a team.</summary>
    public static int SumModeScores(this BattleTeam? team)
    {
        var sum = 0;
        for (var i = 0; i < team?.PlayerList.Count; i++)
        {
            sum += team.PlayerList[i].ModeScore;
        }

        return sum;
    }

    /// <summary>The player's role entity while its unit is alive.</summary>
    public static Entity? GetLivingRole(this BattlePlayer player) => player.RoleEntity is { Unit.IsAlive: true } role ? role : null;

    /// <summary>Creates an entity that belongs to nobody, without making garbage.</summary>
    public static Entity? Spawn(this GameContext context, uint resId, Vector2d pos, uint campId = Camps.None, long angle = 0)
    {
        var info = ObjectPool<EntityCreateInfo>.DefaultAlloc().Reset();
        info.ResId = resId;
        info.Pos = pos;
        info.CampId = campId;
        info.Angle = angle;

        var entity = context.EntityMgr.CreateEntity(info);
        ObjectPool<EntityCreateInfo>.DefaultRecycle(info.Reset());
        return entity;
    }

    /// <summary>Lets crates with random props fall on random ground; with a filter, only on the cells that it accepts.</summary>
    public static void DropProps(this GameContext context, int count, Func<int, int, bool>? filter = null)
    {
        var config = GameConfig.Instance;
        if (config.DropDownList is not { Length: > 0 } props)
        {
            return;
        }

        // A crate reads what it brings while it is made, so one record and one load serve every crate of the batch.
        var info = ObjectPool<EntityCreateInfo>.DefaultAlloc().Reset();
        var load = ObjectPool<DynDropDownData>.DefaultAlloc();
        load.Height = 0;
        for (var i = 0; i < count; i++)
        {
            info.Reset().ResId = config.DropDownEntResId;
            load.EntResId = props[context.Random.NextInt(props.Length)];
            info.AddMeta(load);
            info.Pos = filter is null ? context.Map.GetRandomPosOnGround() : context.Map.GetRandomPosOnGroundStable(filter);
            context.EntityMgr.CreateEntity(info);
        }

        ObjectPool<DynDropDownData>.DefaultRecycle(load);
        ObjectPool<EntityCreateInfo>.DefaultRecycle(info.Reset());
    }

    /// <summary>Refuses the battle when a setting that the mode divides by is 0.</summary>
    public static void RequireNonZero(long value, string setting)
    {
        if (value == 0)
        {
            throw new BattleLoadException($"{setting} must not be 0.");
        }
    }
}
