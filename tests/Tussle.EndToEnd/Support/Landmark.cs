namespace Tussle.EndToEnd.Support;

/// <summary>A place on the screen and the colour that it has while a landmark is shown.</summary>
internal readonly record struct Probe(int X, int Y, int Color);

/// <summary>What tells one screen of the game from the others, or one moment of it.</summary>
internal sealed record Landmark(string Name, Func<ScreenFrame, bool> IsOn)
{
    /// <summary>A screen told by a few places in flat, still parts of it, such as the face of a button.</summary>
    public Landmark(string name, params Probe[] probes)
        : this(name, frame => Array.TrueForAll(probes, probe => frame.Shows(probe.X, probe.Y, probe.Color)))
    {
    }

    public override string ToString() => Name;
}
