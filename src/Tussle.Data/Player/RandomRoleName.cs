namespace Tussle.Data.Player;

/// <summary>Makes up player names from the five word lists of a data file.</summary>
public static class RandomRoleName
{
    private const string WordFile = "txtres/RandomName.bin";
    private const int ListCount = 5;

    private static string[]? _fullName;
    private static string[]? _namePartOne;
    private static string[]? _namePartTwo;
    private static string[]? _namePartTre;
    private static string[]? _namePartFor;

    // Each language has lists of its own; they outlive the text table that chose them.
    private static string? _listsLanguage;

    public static void InitRandomName()
    {
        ClearRandomName();
        _listsLanguage = ResUtility.CurrentLanguage;
        string[] lines = ResUtility.ReadAssetText(WordFile)?.Split(["\r\n", "\r", "\n"], StringSplitOptions.None) ?? [];
        if (lines.Length < ListCount)
        {
            return;
        }

        _fullName = lines[0].Split(' ');
        _namePartOne = lines[1].Split(' ');
        _namePartTwo = lines[2].Split(' ');
        _namePartTre = lines[3].Split(' ');
        _namePartFor = lines[4].Split(' ');
    }

    /// <summary>Empty while the word lists cannot be loaded.</summary>
    public static string GetOneRandomName()
    {
        if (_fullName is null || _listsLanguage != ResUtility.CurrentLanguage)
        {
            InitRandomName();
        }

        return Random.Shared.Next(100) switch
        {
            <= 25 => Draw(_fullName),
            <= 50 => Draw(_namePartOne) + Draw(_namePartTwo) + Draw(_namePartTre) + Draw(_namePartFor),
            <= 75 => Draw(_namePartOne) + Draw(_namePartTwo) + Draw(_namePartTre),
            _ => Draw(_namePartOne) + Draw(_namePartTre),
        };
    }

    /// <summary>At least one name. The lists are dropped afterwards.</summary>
    public static string[] GetMutliRandomNames(int count)
    {
        string[] names = [.. Enumerable.Range(0, Math.Max(1, count)).Select(_ => GetOneRandomName())];
        ClearRandomName();
        return names;
    }

    public static void ClearRandomName()
    {
        _fullName = null;
        _namePartOne = null;
        _namePartTwo = null;
        _namePartTre = null;
        _namePartFor = null;
    }

    /// <summary>Each line ends in a space, so the last entry is empty and never drawn.</summary>
    private static string Draw(string[]? words) => words is null ? "" : words[Random.Shared.Next(words.Length - 1)];
}
