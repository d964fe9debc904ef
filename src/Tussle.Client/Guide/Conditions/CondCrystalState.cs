/*
 * Tests the flags one by one and fails at the first that does not hold; a mask of 0 passes.
 */
namespace Tussle.Client.Guide;

public sealed class CondCrystalStateMeta
{
    public CrystalStateMask Mask;
}

/// <summary>Passes when every flag of the mask holds for the player's runes and default rune page.</summary>
[ResMeta(typeof(CondCrystalStateMeta))]
public sealed class CondCrystalState : Condition<CondCrystalStateMeta>
{
    public override bool Check(CondCrystalStateMeta settings)
    {
        RuneDataMgr runes = RuneDataMgr.Instance;
        CrystalStateMask mask = settings.Mask;
        if (mask.HasFlag(CrystalStateMask.HasCrystal) && runes.RuneList.Count == 0)
        {
            return false;
        }

        RunePage? page = runes.GetDefaultRunePage();
        // Without a default page there is no free slot; with 8 places, 7 used ones pass and 8
        // fail.
        if (mask.HasFlag(CrystalStateMask.HasFreeSlot) && (page is null || page.UsedDic.Count >= runes.GetPlaceCount()))
        {
            return false;
        }

        // A rune is free when its ID is not among the values of the default page, whatever other
        // pages hold.
        return !mask.HasFlag(CrystalStateMask.HasFreeCrystal) || (page is not null && runes.RuneList.Exists(rune => !page.UsedDic.ContainsValue(rune.ID)));
    }
}
