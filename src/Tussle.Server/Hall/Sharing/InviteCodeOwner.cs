namespace Tussle.Server.Hall.Sharing;

/// <summary>Whose an invitation code is, stored under the code.</summary>
public sealed class InviteCodeOwner
{
    public string UserId { get; set; } = "";
}
