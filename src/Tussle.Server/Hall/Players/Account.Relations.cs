/*
 * Holds an account's relations as user ids; Follows and Followers mirror each other across
 * accounts.
 */
namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public List<string> Follows { get; set; } = [];

    /// <summary>The latest first.</summary>
    public List<string> Followers { get; set; } = [];

    public List<string> Blacklist { get; set; } = [];
}
