namespace Tussle.Server.Storage;

/// <summary>Names a stored document. The kind is its class's name, so renaming such a class loses what is stored.</summary>
public readonly record struct DocumentId(string Kind, string Key)
{
    public static DocumentId Of<T>(string key) => new(typeof(T).Name, key);
}
