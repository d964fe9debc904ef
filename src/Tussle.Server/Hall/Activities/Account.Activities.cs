namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The activities that the player takes part in, with the digests of their definitions as last told.</summary>
    public CSDTActivity Activities { get; set; } = new();

    /// <summary>When the player came back after a long absence; 0 for one who never left.</summary>
    public long ReturnTime { get; set; }

    /// <summary>The last day on which the player was seen, by the server's day count.</summary>
    public uint LastActiveDay { get; set; }
}
