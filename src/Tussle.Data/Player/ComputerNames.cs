namespace Tussle.Data.Player;

/// <summary>
/// The names of a battle's computers, which the server takes from its name list in its own language, in the player's
/// language. Only a player that the server marks as a computer is renamed: a human keeps the name he chose, even one
/// from the list.
/// </summary>
public static class ComputerNames
{
    /// <summary>The keys of the server's name list.</summary>
    public const string Family = "NickName_";

    /// <summary>Renames the battle's computers, each that a human of the battle does not already bear in the player's language.</summary>
    public static void ShowInPlayersLanguage(IEnumerable<PvpPlayerData> players)
    {
        List<PvpPlayerData> all = [.. players];
        HashSet<string> humans = HumansOf(all.Where(player => !player.IsRobot).Select(player => player.UsrName));
        foreach (PvpPlayerData computer in all.Where(player => player.IsRobot))
        {
            computer.UsrName = Shown(computer.UsrName, humans);
        }
    }

    /// <summary>Renames the computers of a battle's settlement, as <see cref="ShowInPlayersLanguage(IEnumerable{PvpPlayerData})"/>.</summary>
    public static void ShowInPlayersLanguage(IEnumerable<CSDTPvpPlayerStat> players)
    {
        List<CSDTPvpPlayerStat> all = [.. players];
        HashSet<string> humans = HumansOf(all.Where(player => !player.IsRobot).Select(player => player.UsrName));
        foreach (CSDTPvpPlayerStat computer in all.Where(player => player.IsRobot))
        {
            computer.UsrName = Shown(computer.UsrName, humans);
        }
    }

    /// <summary>The humans' names, told apart as the server tells names apart, whatever their letters' case.</summary>
    private static HashSet<string> HumansOf(IEnumerable<string> names) => new(names, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A list name in the player's language, and one with a round's number after it (given once the list runs out) with the
    /// same number; a name that would then be a human's stays as the server gave it, so that no two players share one.
    /// </summary>
    private static string Shown(string name, HashSet<string> humans)
    {
        string shown = ShippedTexts.InPlayersLanguage(name, Family);
        string number = new([.. name.Reverse().TakeWhile(char.IsAsciiDigit).Reverse()]);
        string listed = name[..^number.Length];
        if (shown == name && number.Length > 0 && listed.Length > 0)
        {
            shown = ShippedTexts.InPlayersLanguage(listed, Family) + number;
        }

        return humans.Contains(shown) ? name : shown;
    }
}
