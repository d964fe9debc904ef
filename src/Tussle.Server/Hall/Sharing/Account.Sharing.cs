namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public CSDTShare Shares { get; set; } = new();

    /// <summary>The code that others enter to say that this player invited them.</summary>
    public string InviteCode { get; set; } = "";

    /// <summary>The player has entered someone's invitation code.</summary>
    public bool UsedInviteCode { get; set; }

    public CSDTInviteInfo Invitations { get; set; } = new();
}
