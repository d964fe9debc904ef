namespace Tussle.Battle.Effects;

/// <summary>What the searching functions ask of an entity that they have found.</summary>
internal static class SearchRules
{
    public static bool Accepts(Entity? searcher, Entity found, CampTypeMask camp, bool checkSelection, bool checkCollision)
    {
        if (checkSelection && (searcher is null || !searcher.CheckSelection(found)))
        {
            return false;
        }

        if (checkCollision && found.Abnormity.Check(EntityAbnormityType.IgnoreCollision))
        {
            return false;
        }

        return camp.Check(searcher, found);
    }
}
