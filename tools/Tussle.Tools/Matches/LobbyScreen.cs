namespace Tussle.Tools.Matches;

/// <summary>
/// What the tools and the tests press in the real game's lobby, in a window of 1280 × 720, and the lines that say when.
/// </summary>
internal static class LobbyScreen
{
    public const string ShownLine = "The lobby is shown.";

    /// <summary>Printed when the board of events and news opens over the lobby, at the first entry after a login.</summary>
    public const string NewsBoardLine = "The news board is shown.";

    /// <summary>
    /// Begins the line printed once the board has come in whole and takes presses. Before it, for a moment, a press goes through
    /// the board to the lobby, where the board's close button lies over the settings button.
    /// </summary>
    public const string BoardTakesPressesLine = "The news board takes presses";

    /// <summary>The big button that starts the search for a battle of three against three.</summary>
    public static readonly (int X, int Y) BattleButton = (1110, 628);

    /// <summary>The button at the top of the modes that opens the standard team battle room.</summary>
    public static readonly (int X, int Y) StandardButton = (1056, 316);

    /// <summary>
    /// A room's button at the right of its bottom row: the standard room's search, and a team member's ready mark in the team
    /// room.
    /// </summary>
    public static readonly (int X, int Y) RoomMatchButton = (708, 652);

    /// <summary>The news board's close button, at its top right.</summary>
    public static readonly (int X, int Y) CloseBoardButton = (1203, 59);

    /// <summary>Ample for the board to open after its line, or to close after a press, on a busy machine.</summary>
    public static readonly TimeSpan BoardMoving = TimeSpan.FromSeconds(1.5);
}
