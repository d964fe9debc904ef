namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>Progress and claims of the achievements that have been counted, the stars and the stages claimed.</summary>
    public CSDTAchievement Achievements { get; set; } = new();
}
