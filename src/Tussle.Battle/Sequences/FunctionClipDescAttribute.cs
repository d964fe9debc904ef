namespace Tussle.Battle.Sequences;

/// <summary>How an authoring tool lists a clip class: the menu that it is in, and its name there.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FunctionClipDescAttribute(string strategy, string name) : Attribute
{
    public string Strategy { get; } = strategy;

    public string ShowName { get; } = name;
}
