namespace Tussle.Server.Hall.Matching;

/// <summary>
/// Names the robots of one battle from the server's name list, in the server's language: each a different name, none
/// that a human of the battle bears or bore before a rename. The battle id picks where the list starts, so a battle's
/// names never depend on what the server drew before it.
/// </summary>
internal sealed class RobotNames
{
    private const string Fallback = "CPU";

    private readonly List<string> _free;
    private readonly int _start;
    private int _given;

    public RobotNames(IReadOnlyList<NickName> names, uint battleId, IEnumerable<Account> humans)
    {
        HashSet<string> taken = new(humans.SelectMany(human => human.FormerNames.Append(human.Name)), StringComparer.OrdinalIgnoreCase);
        _free = [.. names.Select(row => row.NickName_).Where(name => name.Length > 0 && !taken.Contains(name)).Distinct()];
        _start = _free.Count == 0 ? 0 : (int)(battleId % (uint)_free.Count);
    }

    /// <summary>The next free name; once the list runs out it begins again, with a number after each name.</summary>
    public string Next()
    {
        int given = _given++;
        if (_free.Count == 0)
        {
            return Fallback + (given + 1);
        }

        string name = _free[(_start + given) % _free.Count];
        int round = given / _free.Count;
        return round == 0 ? name : name + (round + 1);
    }
}
