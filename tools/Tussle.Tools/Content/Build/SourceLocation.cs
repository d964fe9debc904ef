namespace Tussle.Tools.Content;

/// <summary>A source file and a field or line in it.</summary>
public readonly struct SourceLocation(string file, string field = "")
{
    public readonly string File = file;
    public readonly string Field = field;

    public SourceLocation Child(string name) => new(File, Field.Length == 0 ? name : $"{Field}.{name}");

    public SourceLocation Item(int index) => new(File, $"{Field}[{index}]");

    public override string ToString() => Field.Length == 0 ? File : $"{File}: {Field}";
}

/// <summary>Something wrong with a source.</summary>
public sealed record ContentFault(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
