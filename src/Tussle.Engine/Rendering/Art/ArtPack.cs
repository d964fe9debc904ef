namespace Tussle.Engine.Rendering;

/// <summary>The drawings read from the pack, and why there are none when it could not be used.</summary>
public sealed record ArtPack(Dictionary<string, ArtEntry> Entries, string? Fault);
