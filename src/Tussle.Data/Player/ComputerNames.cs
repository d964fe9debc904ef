namespace Tussle.Data.Player;

/// <summary>
/// The names of a battle's computers, which the server takes from its name list in its own language, in the player's
/// language. Only a player that the server marks as a computer is renamed: a human keeps the name he chose, even one
/// from the list, and a computer whose name in the player's language is a human's takes a number after it.
/// </summary>
public static class ComputerNames
{
    /// <summary>The keys of the server's name list.</summary>
    public const string Family = "NickName_";

    /// <summary>Renames the battle's computers in the player's language, each to a name that no other player of the battle bears.</summary>
    public static void ShowInPlayersLanguage(IEnumerable<PvpPlayerData> players)
    {
        List<PvpPlayerData> all = [.. players];
        List<PvpPlayerData> computers = [.. all.Where(player => player.IsRobot)];
        List<string> shown = Rename(all.Where(player => !player.IsRobot).Select(player => player.UsrName), computers.Select(player => player.UsrName));
        for (int i = 0; i < computers.Count; i++)
        {
            computers[i].UsrName = shown[i];
        }
    }

    /// <summary>Renames the computers of a battle's settlement, as <see cref="ShowInPlayersLanguage(IEnumerable{PvpPlayerData})"/>.</summary>
    public static void ShowInPlayersLanguage(IEnumerable<CSDTPvpPlayerStat> players)
    {
        List<CSDTPvpPlayerStat> all = [.. players];
        List<CSDTPvpPlayerStat> computers = [.. all.Where(player => player.IsRobot)];
        List<string> shown = Rename(all.Where(player => !player.IsRobot).Select(player => player.UsrName), computers.Select(player => player.UsrName));
        for (int i = 0; i < computers.Count; i++)
        {
            computers[i].UsrName = shown[i];
        }
    }

    /// <summary>
    /// The computers' names in the player's language. One that would then be a human's takes the first number after it that
    /// no player of the battle bears, as the server numbers its list's names once it runs out: an English player named
    /// Pickles meets the Japanese list's ピクルス as "Pickles2". A numbered name takes another number in place of its own,
    /// so that a player named Pickles2 meets ピクルス2 as "Pickles3" rather than "Pickles22". Computers may share a name, as a
    /// custom room's all do.
    /// </summary>
    private static List<string> Rename(IEnumerable<string> humanNames, IEnumerable<string> computerNames)
    {
        HashSet<string> humans = HumansOf(humanNames);
        List<string> shown = [.. computerNames.Select(Translated)];
        HashSet<string> taken = HumansOf([.. humans, .. shown]);
        for (int i = 0; i < shown.Count; i++)
        {
            if (!humans.Contains(shown[i]))
            {
                continue;
            }

            string number = TrailingNumber(shown[i]);
            string listed = number.Length < shown[i].Length ? shown[i][..^number.Length] : shown[i];
            int next = 2;
            while (taken.Contains(listed + next))
            {
                next++;
            }

            shown[i] = listed + next;
            taken.Add(shown[i]);
        }

        return shown;
    }

    /// <summary>The humans' names, told apart as the server tells names apart, whatever their letters' case.</summary>
    private static HashSet<string> HumansOf(IEnumerable<string> names) => new(names, StringComparer.OrdinalIgnoreCase);

    /// <summary>A list name in the player's language, and one with a round's number after it (given once the list runs out) with the same number.</summary>
    private static string Translated(string name)
    {
        string shown = ShippedTexts.InPlayersLanguage(name, Family);
        string number = TrailingNumber(name);
        string listed = name[..^number.Length];
        if (shown == name && number.Length > 0 && listed.Length > 0)
        {
            shown = ShippedTexts.InPlayersLanguage(listed, Family) + number;
        }

        return shown;
    }

    /// <summary>The digits at the end of a name, as the server numbers a round of its list's names; empty where there are none.</summary>
    private static string TrailingNumber(string name) => new([.. name.Reverse().TakeWhile(char.IsAsciiDigit).Reverse()]);
}
