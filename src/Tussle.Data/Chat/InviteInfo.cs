using System.Text.Json.Serialization;

namespace Tussle.Data.Chat;

/// <summary>
/// A room's invitation posted to the world chat. It travels as JSON with these fields in this order; a receiver puts its own
/// time, the sender's id and the new mark in.
/// </summary>
public sealed class InviteInfo
{
    /// <summary>Server seconds.</summary>
    public long Time;

    public string OwnerId = "";

    /// <summary>Not shown in the invitation list yet; the list cell clears it. Spelt so on the wire.</summary>
    [JsonPropertyName("isNew")]
    public bool isNew;

    public int RoomId;
    public int RoomType;
    public string InviteDes = "";

    /// <summary>-1 for a poster in no guild.</summary>
    public int CorpsLogoId;
}
