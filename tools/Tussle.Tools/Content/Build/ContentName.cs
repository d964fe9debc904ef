namespace Tussle.Tools.Content;

/// <summary>Something that sources can refer to. The kind of a record is the name of its class.</summary>
public readonly struct ContentName(string kind, string key)
{
    public const string Text = "text";
    public const string Resource = "resource";

    public readonly string Kind = kind;
    public readonly string Key = key;
}

/// <summary>A place in a source that relies on something else.</summary>
public readonly struct ContentReference(ContentName target, SourceLocation location)
{
    public readonly ContentName Target = target;
    public readonly SourceLocation Location = location;
}
