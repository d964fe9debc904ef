namespace Tussle.Client.Lobby.Pass;

/// <summary>
/// One entry of the level purchase list: an award of a level's free or honour track, and on the level's first entry the
/// medals that lead to that level from the one below.
/// </summary>
public sealed class BPShowAwardData
{
    public uint Lv { get; init; }

    /// <summary>Null on the entry of a level that has no free award: it only carries medals.</summary>
    public Award? Awd { get; init; }

    public bool IsHonour { get; init; }

    public uint MedalCnt { get; init; }
}
