namespace Tussle.Battle.Tests.Modes;

/// <summary>The base of the tests of a mode that is played for objects on the map.</summary>
public abstract class ObjectiveTest<TContext>(GameMode mode) : ArenaTest<TContext>(mode)
    where TContext : GameContext
{
    protected static Vector2d FarAway => V(2, 2);

    /// <summary>Adds an entity to the map's record.</summary>
    protected void Place(uint resId, Vector2d pos, uint camp = 0, DynMeta? settings = null) => Battle.Map.FixedEntities.Add(
        new FixedEntityConfig { ResId = resId, Pos = pos, CampId = camp, DynMetas = new EntityDynMeta { Metas = [settings] } });

    /// <summary>Puts a player somewhere, and waits until its collider is there too.</summary>
    protected void Put(BattlePlayer player, Vector2d pos)
    {
        player.RoleEntity!.Transform2D.Pos = pos;
        Battle.Step(3);
    }

    /// <summary>Has the props that a mode drops be bare entities of the kind returned.</summary>
    protected uint DefineDrops()
    {
        Battle.Config.DropDownList = [DefineMarker()];
        return Battle.Config.DropDownEntResId = DefineMarker();
    }
}
