/*
 * Goes through the player list in order and stores each living role whose camp, seen from the
 * entity in EnterIndex, matches TargetCamp. The roles fill slots from StoreIndex on, and their
 * number goes to CntStoreIndex.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetRolesEntity"/>.</summary>
public sealed class FcGetRolesEntityMeta : FunctionClipTickMeta
{
    /// <summary>The entity whose friends or enemies are meant.</summary>
    public FsParamIndex EnterIndex = FsParamIndex.Param0;

    public CampTypeMask TargetCamp = CampTypeMask.AllCamp;
    public FsParamIndex StoreIndex = FsParamIndex.Param0;
    public FsParamIndex CntStoreIndex = FsParamIndex.Invalid;
}

/// <summary>Finds the living roles of the players of some camps.</summary>
[FunctionClipDesc("Search", "Get roles entity")]
[ResMeta(typeof(FcGetRolesEntityMeta))]
public sealed class FcGetRolesEntity : FunctionClipTick<FcGetRolesEntity, FcGetRolesEntityMeta>
{
    protected override void OnTick()
    {
        // Leaving here writes nothing, not even a count of 0, so the slots keep their earlier
        // values.
        if (Meta.StoreIndex < 0 || Param.GetEntity(Meta.EnterIndex) is not { } reference)
        {
            return;
        }

        var count = 0;
        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            if (player.RoleEntity is { Unit.IsAlive: true } role && Meta.TargetCamp.Check(reference, role))
            {
                // If only the first and third players match, their roles take StoreIndex and
                // StoreIndex + 1.
                Param.SetEntity(Meta.StoreIndex + count++, role);
            }
        }

        Param.SetLong(Meta.CntStoreIndex, count);
    }
}
