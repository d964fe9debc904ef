namespace Tussle.Data.Player;

/// <summary>
/// The names of a battle's computers, which the server takes from its name list in its own language, in the player's
/// language. Only a player that the server marks as a computer is renamed: a human keeps the name he chose, even one
/// from the list, and a computer whose name in the player's language reads as a human's takes another of the list's names.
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
    /// The computers' names in the player's language. One that would then read as a human's, the same name with a number after
    /// it or none, takes the first name of the list in the player's language that no player of the battle bears and that reads
    /// as no human's: an English player named Biscuit on a Chinese game's server meets its 小饼干 as another of the list's
    /// names, not as "Biscuit2", which read as a copy of the player. Only where the list has no such name left does it take the
    /// first number after it that no player bears, as the server numbers its list's names once it runs out, a numbered name
    /// taking another number in place of its own ("Pickles3", not "Pickles22"). Computers may share a name, as a custom room's
    /// all do.
    /// </summary>
    private static List<string> Rename(IEnumerable<string> humanNames, IEnumerable<string> computerNames)
    {
        HashSet<string> humans = HumansOf(humanNames);
        HashSet<string> humansUnnumbered = HumansOf(humans.Select(Unnumbered));
        List<string> shown = [.. computerNames.Select(Translated)];
        HashSet<string> taken = HumansOf([.. humans, .. shown]);
        List<string>? listed = null;
        for (int i = 0; i < shown.Count; i++)
        {
            if (!humansUnnumbered.Contains(Unnumbered(shown[i])))
            {
                continue;
            }

            listed ??= ListedNames();
            string? free = listed.FirstOrDefault(name => !taken.Contains(name) && !humansUnnumbered.Contains(Unnumbered(name)));
            shown[i] = free ?? Numbered(Unnumbered(shown[i]), taken);
            taken.Add(shown[i]);
        }

        return shown;
    }

    /// <summary>The name with the first number after it that no player bears.</summary>
    private static string Numbered(string name, HashSet<string> taken)
    {
        int next = 2;
        while (taken.Contains(name + next))
        {
            next++;
        }

        return name + next;
    }

    /// <summary>The server's name list in the player's language, in its order.</summary>
    private static List<string> ListedNames()
    {
        List<string> names = [];
        for (int i = 1; Localization.GetText(Family + i, out string? name); i++)
        {
            if (name.Length > 0)
            {
                names.Add(name);
            }
        }

        return names;
    }

    /// <summary>A name without the number of a round of the list after it.</summary>
    private static string Unnumbered(string name)
    {
        string number = TrailingNumber(name);
        return number.Length < name.Length ? name[..^number.Length] : name;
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
