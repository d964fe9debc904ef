namespace Tussle.Server.Hall;

/// <summary>Fills chests. A chest holds just what its preview promises: gold, diamonds, and rune pieces of each quality.</summary>
public static class Chests
{
    /// <summary>The pieces of one quality are shared among this many runes at most.</summary>
    private const int MaxRunesPerQuality = 3;

    /// <summary>Grants a chest's contents, each marked with the chest's id. Level 0 stands for the player's own.</summary>
    public static List<Award> OpenChest(this HallWork work, Account account, uint boxId, uint level = 0)
    {
        uint rowLevel = level != 0 ? level : account.Level;
        BoxData box = work.Tables.Boxes.Where(row => row.Id == boxId && row.Lvl <= rowLevel).MaxBy(row => row.Lvl).OrRefuse();
        int rare = box.Figure(BOXDESCTYPE.PurplecardCount);
        int epic = box.Figure(BOXDESCTYPE.OrangecardCount);
        List<Award> contents =
        [
            .. DrawAmount(work, ITEMTYPE.Money, box.Figure(BOXDESCTYPE.MoneyLower), box.Figure(BOXDESCTYPE.MoneyUpper)),
            .. DrawAmount(work, ITEMTYPE.Diamond, box.Figure(BOXDESCTYPE.DiamondLower), box.Figure(BOXDESCTYPE.DiamondUpper)),
            .. DrawPieces(work, account, CRYSTALQUALITY.Common, box.Figure(BOXDESCTYPE.CardCount) - rare - epic),
            .. DrawPieces(work, account, CRYSTALQUALITY.Rare, rare),
            .. DrawPieces(work, account, CRYSTALQUALITY.Epic, epic),
        ];

        contents.ForEach(award => award.BoxId = boxId);
        List<Award> granted = work.Grant(account, contents);
        work.Report(account, Deed.OpenChest, boxId);
        return granted;
    }

    /// <summary>The runes that the player's level or dan has unlocked, whichever came first.</summary>
    public static List<CrystalData> UnlockedRunes(this HallWork work, Account account)
    {
        IEnumerable<string> byLevel = work.Tables.PlayerLevels.Where(row => row.Lvl <= account.Level).Select(row => row.Info);
        IEnumerable<string> byDan = work.Tables.Cups.Where(row => row.Cup <= account.Stat.Cup).Select(row => row.Info);
        HashSet<string> ids = [.. byLevel.Concat(byDan).SelectMany(list => list.Split(',', StringSplitOptions.TrimEntries))];
        return [.. work.Tables.Runes.Where(rune => ids.Contains(rune.Id.ToString()))];
    }

    private static int Figure(this BoxData box, BOXDESCTYPE type) =>
        (int)(box.DescItems.LastOrDefault(item => item.Type == type)?.Count ?? 0);

    private static Award[] DrawAmount(HallWork work, ITEMTYPE currency, int least, int most)
    {
        int amount = work.Random.Next(least, Math.Max(least, most) + 1);
        return amount > 0 ? [Goods.Award(currency, amount)] : [];
    }

    private static List<Award> DrawPieces(HallWork work, Account account, CRYSTALQUALITY quality, int pieces)
    {
        uint[] runeIds = [.. work.UnlockedRunes(account).Where(rune => rune.Quality == quality).Select(rune => rune.Id)];
        if (pieces <= 0 || runeIds.Length == 0)
        {
            return [];
        }

        work.Random.Shuffle(runeIds);
        uint[] drawn = work.Random.GetItems([.. runeIds.Take(MaxRunesPerQuality)], pieces);
        return [.. drawn.CountBy(id => id).Select(share => Goods.Award(ITEMTYPE.Crystal, (int)share.Key, share.Value))];
    }
}
