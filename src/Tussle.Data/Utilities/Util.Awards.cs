using Msg;

namespace Tussle.Data.Utilities;

public static partial class Util
{
    /// <summary>
    /// Adds up awards of the same kind for display, keeping apart each chest's contents and the payment for an item
    /// that the player already owned. The totals are written into the caller's own records.
    /// </summary>
    public static List<Award> MergeAwards(IEnumerable<Award> awds)
    {
        AwardMerger merger = new();
        foreach (Award award in awds)
        {
            merger.Add(award);
        }

        return merger.Merged;
    }

    /// <summary>Cuts a list into runs, each the contents of one chest or awards outside any chest.</summary>
    public static List<(bool IsChest, List<Award> Awards)> MergeChestAwards(IEnumerable<Award> awds)
    {
        List<(bool IsChest, List<Award> Awards)> groups = [];
        foreach (Award award in awds)
        {
            if (groups.Count == 0 || groups[^1].Awards[0].BoxId != award.BoxId)
            {
                groups.Add((award.BoxId != 0, []));
            }

            groups[^1].Awards.Add(award);
        }

        return groups;
    }
}
