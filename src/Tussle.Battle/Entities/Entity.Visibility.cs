/*
 * Decides whether a camp sees the entity by testing state flags in order, the first match settling
 * it; IsVisableForCamp starts from the check that ignores bushes and can only narrow its answer.
 */
namespace Tussle.Battle.Entities;

public sealed partial class Entity
{
    /// <summary>Whether a camp sees the entity, bushes included. Camp 0 is an onlooker.</summary>
    public bool IsVisableForCamp(uint viewCamp)
    {
        if (!IsVisableForCampIgnroeHiddenLayer(viewCamp))
        {
            return false;
        }

        if (viewCamp == 0 || viewCamp == CampId || Abnormity.Check(EntityAbnormityType.Expose))
        {
            return true;
        }

        return TerrainHandler is not { HideInBush: true } || Transform2D.Grid.IsVisable(viewCamp);
    }

    public bool IsVisableForCampIgnroeHiddenLayer(uint viewCamp)
    {
        // Tested first, so that Invisable beats Expose and hides the entity even from its own camp
        // and from onlookers.
        if (Abnormity.Check(EntityAbnormityType.Invisable))
        {
            return false;
        }

        if (viewCamp == 0 || Abnormity.Check(EntityAbnormityType.Expose))
        {
            return true;
        }

        return viewCamp == CampId || !Abnormity.Check(EntityAbnormityType.Hidden);
    }
}
