namespace Tussle.Engine.Animation;

/// <summary>Something wrong with a field of a rig's file.</summary>
public sealed class RigFormatException(string path, string problem) : Exception($"{path}: {problem}")
{
    public string Field => path;

    public string Problem => problem;
}
