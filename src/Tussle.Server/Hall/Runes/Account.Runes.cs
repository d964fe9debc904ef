namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public List<CSDTCrystalItem> Runes { get; set; } = [];

    /// <summary>By page number, from 1.</summary>
    public Dictionary<uint, CSDTCrystalPage> RunePages { get; set; } = new() { [1] = new CSDTCrystalPage() };

    /// <summary>The highest slot that was opened ahead of its level.</summary>
    public uint LastBoughtRuneSlot { get; set; }

    /// <summary>The latest request for pieces, with what it has brought.</summary>
    public CSDTGetSelfCrystalInfo RuneRequest { get; set; } = new();

    public long RuneRequestTime { get; set; }

    /// <summary>The pieces that came while the player was away.</summary>
    public List<CSDTDonateCrystalData> UntoldRuneGifts { get; set; } = [];

    /// <summary>The rune of each piece given away today.</summary>
    public List<uint> RunesGivenToday { get; set; } = [];

    public CSDTCrystalItem? FindRune(uint runeId) => Runes.Find(rune => rune.Id == runeId);

    /// <summary>The first pieces make a rune owned.</summary>
    public void AddRunePieces(uint runeId, uint pieces)
    {
        if (FindRune(runeId) is { } rune)
        {
            rune.Count += pieces;
        }
        else
        {
            Runes.Add(new CSDTCrystalItem { Id = runeId, Count = pieces, Lvl = 1 });
        }
    }
}
