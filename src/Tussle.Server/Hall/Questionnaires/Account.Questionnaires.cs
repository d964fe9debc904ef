namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The questionnaire offered to the player and not answered yet; null for none.</summary>
    public CSDTQuesInfo? Questionnaire { get; set; }
}
