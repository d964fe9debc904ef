/*
 * Adds to an account its mails and the counter that numbers them.
 */
namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>Oldest first.</summary>
    public List<CSDTMail> Mails { get; set; } = [];

    public uint LastMailId { get; set; }
}
