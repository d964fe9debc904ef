namespace Tussle.Data.Runes;

/// <summary>The rune pieces that one player has given.</summary>
public sealed class RuneGive
{
    public string Giver { get; set; } = "";

    public uint RuneId { get; set; }

    public uint Count { get; set; }
}
