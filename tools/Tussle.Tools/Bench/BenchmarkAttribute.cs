namespace Tussle.Tools.Bench;

/// <summary>
/// Marks a static method without parameters that measures something and returns its figures, which are printed as JSON.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
