namespace Tussle.Tools.Bench;

/// <summary>Figures that a benchmark holds to a bound: each fault names what broke it, and any fault fails the command.</summary>
internal interface IGatedFigures
{
    IReadOnlyList<string> Faults { get; }
}
