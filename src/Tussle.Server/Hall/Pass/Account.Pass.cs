namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The battle pass of <see cref="PassSeason"/>, in the form that the login sends.</summary>
    public CSDTBattleStage Pass { get; set; } = new();

    /// <summary>0 until the first pass has begun.</summary>
    public uint PassSeason { get; set; }

    public uint PassMedalsThisWeek { get; set; }
}
