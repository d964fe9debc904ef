using System.Text.Json;

namespace Tussle.Server.Storage;

/// <summary>
/// The documents that one piece of work has touched. They are plain objects, changed in place; nothing is stored before
/// <see cref="Commit"/>, so work that stops half way leaves no trace.
/// </summary>
public sealed class Documents(DocumentStore store)
{
    private static readonly JsonSerializerOptions JsonOptions = new() { Converters = { new MessageJsonConverter() } };

    private readonly Dictionary<DocumentId, Entry> _entries = [];

    public T? Find<T>(string key)
        where T : class => (T?)Load<T>(key).Value;

    public T FindOrAdd<T>(string key)
        where T : class, new() => Find<T>(key) ?? Put(key, new T());

    public T Put<T>(string key, T document)
        where T : class
    {
        Load<T>(key).Value = document;
        return document;
    }

    public void Remove<T>(string key)
        where T : class => Load<T>(key).Value = null;

    public List<T> All<T>()
        where T : class
    {
        string kind = DocumentId.Of<T>("").Kind;
        IEnumerable<string> touched = _entries.Keys.Where(id => id.Kind == kind).Select(id => id.Key);
        return [.. store.Keys(kind).Union(touched).ToList().Select(Find<T>).OfType<T>()];
    }

    /// <summary>The next number of a stored sequence, from 1.</summary>
    public uint NextNumber(string sequence) => ++FindOrAdd<Counter>(sequence).Last;

    public void Commit()
    {
        List<(DocumentId Id, string? Json)> changes = [];
        foreach ((DocumentId id, Entry entry) in _entries)
        {
            string? json = entry.Value is null ? null : JsonSerializer.Serialize(entry.Value, JsonOptions);
            if (json != entry.StoredJson)
            {
                changes.Add((id, json));
            }
        }

        store.Write(changes);
    }

    private Entry Load<T>(string key)
    {
        DocumentId id = DocumentId.Of<T>(key);
        if (!_entries.TryGetValue(id, out Entry? entry))
        {
            string? json = store.Read(id);
            entry = new Entry(json) { Value = json is null ? null : JsonSerializer.Deserialize<T>(json, JsonOptions) };
            _entries.Add(id, entry);
        }

        return entry;
    }

    private sealed record Entry(string? StoredJson)
    {
        public object? Value { get; set; }
    }

    private sealed class Counter
    {
        public uint Last { get; set; }
    }
}
