namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The day's tasks, and the day's and the week's chest tracks under their types.</summary>
    public CSDTTask Tasks { get; set; } = new();
}
