namespace Tussle.Data.Chat;

/// <summary>One talker of the private chat list.</summary>
public sealed class ChatState
{
    public string UserId { get; set; } = "";

    /// <summary>Messages from this talker not read yet.</summary>
    public uint MsgCount { get; set; }

    /// <summary>This conversation is the open one.</summary>
    public bool IsTalking { get; set; }

    /// <summary>An incoming message made the entry, and no other has come since.</summary>
    public bool IsNew { get; set; }
}
