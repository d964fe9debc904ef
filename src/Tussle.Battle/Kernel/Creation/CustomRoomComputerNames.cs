using System.Globalization;

namespace Tussle.Battle.Kernel;

/// <summary>
/// The names of a custom room's computers in its battle and in the battle's results: the word for a computer in the player's
/// language, each with its own number, so that the kill feed, the banners and the awards tell one computer from another.
/// The numbers count the computers in the order of their places in the battle, which their ids carry ("AI_" and the place),
/// so that a computer has the same number in the battle as in its results, where the players are listed by team.
/// </summary>
public static class CustomRoomComputerNames
{
    /// <summary>The shown names of the computers whose ids are given, in the order given.</summary>
    public static List<string> Of(IReadOnlyList<string> computerIds)
    {
        List<int> byPlace = [.. Enumerable.Range(0, computerIds.Count).OrderBy(i => PlaceOf(computerIds[i]))];
        string[] names = new string[computerIds.Count];
        for (int number = 1; number <= byPlace.Count; number++)
        {
            names[byPlace[number - 1]] = Localization.GetText("ComputerNumbered", number);
        }

        return [.. names];
    }

    /// <summary>The place in a computer's id, after its prefix; a computer whose id carries none comes after those that do.</summary>
    private static long PlaceOf(string id)
    {
        string digits = new([.. id.Reverse().TakeWhile(char.IsAsciiDigit).Reverse()]);
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long place) ? place : long.MaxValue;
    }
}
