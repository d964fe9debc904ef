namespace Tussle.Client.Lobby.Chat;

/// <summary>A row of the lobby's world chat ticker, and the arrival of the line that it shows.</summary>
public sealed class ChatItemShowState
{
    public Node Obj = null!;
    public Text Txt = null!;

    /// <summary>The row's line was within its show time at the last check.</summary>
    public bool State;

    /// <summary>Whole seconds of real time at the line's arrival; the smallest value before any line.</summary>
    public long Time = long.MinValue;
}
