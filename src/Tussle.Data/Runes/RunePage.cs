namespace Tussle.Data.Runes;

/// <summary>A set of slot places, numbered from 1, with the runes on them. Each role takes one page into battle.</summary>
public sealed class RunePage
{
    /// <summary>What <see cref="GetFreePlace"/> answers for a full page.</summary>
    public const uint NoFreePlace = uint.MaxValue;

    public uint Num { get; set; }

    /// <summary>A page that the player has not named is called by its number.</summary>
    public string Name
    {
        get => string.IsNullOrEmpty(field) ? field = Localization.GetText("Rune_Page_Def", Num) : field;
        set;
    } = "";

    /// <summary>Place to rune id, for the places that hold one.</summary>
    public Dictionary<uint, uint> UsedDic { get; } = [];

    /// <summary>The owned runes that are not on this page.</summary>
    public List<uint> FreeIds { get; } = [];

    private static RuneDataMgr Runes => RuneDataMgr.Instance;

    public void UpdateUsedRune(IReadOnlyDictionary<uint, uint> map)
    {
        UsedDic.Clear();
        foreach ((uint place, uint runeId) in map)
        {
            Put(place, runeId);
        }
    }

    /// <summary>Rune id 0 clears the place.</summary>
    public void UpdateUsedRune(uint place, uint runeId)
    {
        Put(place, runeId);
        UpdateRune();
    }

    public void UpdateRune()
    {
        FreeIds.Clear();
        FreeIds.AddRange(Runes.RuneList.Select(rune => rune.ID).Where(id => !UsedDic.ContainsValue(id)));
    }

    /// <summary>0 for a rune that is not on the page.</summary>
    public uint GetPlaceByUsedID(uint runeId) => UsedDic.FirstOrDefault(entry => entry.Value == runeId).Key;

    public uint GetFreePlace()
    {
        for (uint place = 1; place <= Runes.PlaceCount; place++)
        {
            if (!UsedDic.ContainsKey(place))
            {
                return place;
            }
        }

        return NoFreePlace;
    }

    public RuneData? GetUsedRuneDataByPlace(uint place) => UsedDic.TryGetValue(place, out uint id) ? Runes.GetRuneDataById(id) : null;

    private void Put(uint place, uint runeId)
    {
        if (runeId == 0)
        {
            UsedDic.Remove(place);
        }
        else
        {
            UsedDic[place] = runeId;
        }
    }
}
