using System.Text.Json.Serialization;

namespace Tussle.Data.Guilds;

/// <summary>
/// A guild's advertisement in the world chat. It travels as JSON with these fields in this order, but without the sender,
/// whom a receiver takes from the chat message.
/// </summary>
public sealed class CorpsRecruitInfo
{
    [JsonIgnore]
    public string SenderId = "";

    /// <summary>Server seconds; a receiver puts its own time of arrival here.</summary>
    public long Time;

    public string CorpsId = "";
    public string CorpsName = "";
    public uint LogoId;
    public uint Lvl;
    public uint LvlLimit;
    public uint[] Attrs = [];
    public string Msg = "";
}
