namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The last ranked season whose evaluation the player claimed.</summary>
    public uint EvaluatedSeason { get; set; }
}
