/*
 * Builds the new-player page through BuildPage, without a recommended entry.
 */
namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallNewerActivity
{
    public override Node BuildLayout() => BuildPage("NewerActivityPage", null);
}
