namespace Tussle.Data.Guilds;

/// <summary>One row of the guild leaderboard.</summary>
public sealed class CorpsRankItem
{
    public int Rank;
    public string Id = "";
    public string Name = "";
    public uint LogoId;
    public uint MemCnt;
    public string Captain = "";
    public uint Score;
}
