namespace Tussle.Client.Lobby.Rooms;

/// <summary>Where a world invitation was posted from.</summary>
public enum InviteSource
{
    Standard = 1,
    Challenge = 3,
    Custom = 4,
}

/// <summary>How one window's <see cref="RoomPanel"/> differs from the others'.</summary>
/// <param name="LineLength">The characters the latest chat line shows, the name's colour not counted.</param>
public sealed record RoomPanelOptions(InviteSource Source, int LineLength)
{
    /// <summary>The phrase list toggles with its button, and gives way to the chat window.</summary>
    public bool QuickListGivesWay { get; init; }

    /// <summary>The phrase list is held shut while the room's match search runs.</summary>
    public bool QuickListHidesInSearch { get; init; }

    /// <summary>The window opens with the prompt to chat, even if the team has talked already.</summary>
    public bool OpensWithPrompt { get; init; }

    /// <summary>The room exists on the server from the start, has numbered seats, and keeps its own invitation times.</summary>
    public bool IsCustomRoom => Source == InviteSource.Custom;
}
