/*
 * Sorts a rig's slots into lists by the tags in their names. Get parses a rig once and keeps the
 * result under the rig's Hash, so callers with the same hash share one instance and its lists.
 * Parse empties the lists first, so a repeated call replaces the entries.
 */
namespace Tussle.Client.World;

/// <summary>The tags that a slot's name can carry.</summary>
[Flags]
public enum SlotFlag
{
    None = 0,
    Level = 1,
    Front = 2,
    Back = 4,
    Weapon1 = 8,
    Weapon2 = 16,
    Weapon3 = 32,
}

/// <summary>A slot, by its place in the rig, with all its tags.</summary>
public sealed class SlotFlagInfo(int index)
{
    public int Index => index;

    public SlotFlag Flag { get; set; }
}

/// <summary>The tagged slots of one rig. A tag is a word between underscores: "head_f", "bow_b_w2".</summary>
public sealed class SlotParseInfo
{
    public const int SlotFlagCount = 6;

    private static readonly Dictionary<string, SlotParseInfo> SlotParseInfoDict = [];

    public List<SlotFlagInfo> LevelSlots { get; } = [];

    public List<SlotFlagInfo> FrontBackSlots { get; } = [];

    public List<SlotFlagInfo> WeaponSlots { get; } = [];

    public static SlotParseInfo Get(Rig skeletonData)
    {
        if (!SlotParseInfoDict.TryGetValue(skeletonData.Hash, out var info))
        {
            info = SlotParseInfoDict[skeletonData.Hash] = new SlotParseInfo();
            info.Parse(skeletonData);
        }

        return info;
    }

    public void Parse(Rig skeletonData)
    {
        LevelSlots.Clear();
        FrontBackSlots.Clear();
        WeaponSlots.Clear();

        for (var i = 0; i < skeletonData.Slots.Count; i++)
        {
            var slot = new SlotFlagInfo(i);
            foreach (var word in skeletonData.Slots[i].Name.Split('_'))
            {
                // "bow_b_w2" ends with Back and Weapon2 set and stands in both FrontBackSlots and
                // WeaponSlots. The lists hold the same object, so a flag from a later word also
                // shows in a list filled earlier.
                var (flag, list) = ReadTag(word);
                slot.Flag |= flag;
                list?.Add(slot);
            }
        }
    }

    /// <summary>
    /// Only a whole, lower-case word counts: "front" or "F" gives None and no list.
    /// </summary>
    private (SlotFlag Flag, List<SlotFlagInfo>? List) ReadTag(string word) => word switch
    {
        "f" => (SlotFlag.Front, FrontBackSlots),
        "b" => (SlotFlag.Back, FrontBackSlots),
        "lvl" => (SlotFlag.Level, LevelSlots),
        "w1" => (SlotFlag.Weapon1, WeaponSlots),
        "w2" => (SlotFlag.Weapon2, WeaponSlots),
        _ => (SlotFlag.None, null),
    };
}
