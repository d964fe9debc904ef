using System.Text.Json;
using Google.Protobuf;

namespace Tussle.Server.Storage;

/// <summary>
/// The documents that one piece of work has touched. They are plain objects, changed in place; nothing is stored before
/// <see cref="Commit"/>, so work that stops half way leaves no trace. Only a damaged document is mended as it is read, work
/// or no work.
/// </summary>
public sealed class Documents(DocumentStore store)
{
    private static readonly JsonSerializerOptions JsonOptions = new() { Converters = { new MessageJsonConverter() } };

    private readonly Dictionary<DocumentId, Entry> _entries = [];

    /// <summary>
    /// Writes and reads back a sample of a kind of document, so that the serializer has learnt the kind before any work
    /// needs it. Nothing is stored.
    /// </summary>
    public static void Prepare<T>(T sample)
        where T : class => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(sample, JsonOptions), JsonOptions);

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

    /// <summary>The next number of a stored sequence, from 1.</summary>
    public uint NextNumber(string sequence) => ++FindOrAdd<Counter>(sequence).Last;

    /// <summary>The last number that a stored sequence has given; 0 before the first.</summary>
    public uint LastNumber(string sequence) => Find<Counter>(sequence)?.Last ?? 0;

    /// <summary>Files every stored document of a kind anew, as the first start of a newer server does.</summary>
    public static void Refile<T>(DocumentStore store)
        where T : class, IFiledDocument =>
        store.Refile(DocumentId.Of<T>("").Kind, FileReadable<T>);

    /// <summary>What a stored text is filed under; nothing where it cannot be read, until it is mended when first read.</summary>
    private static Filing FileReadable<T>(string json) =>
        TryParse<T>(json, out object? document) ? FilingOf(document) ?? Filing.None : Filing.None;

    /// <summary>How many times what documents are filed under has changed, so that what is made from it can be kept until then.</summary>
    public long FilingChangeCount => store.FilingChangeCount;

    /// <summary>The keys of the documents on the first places of a board, as stored, with their values.</summary>
    public List<(string Key, long Value)> Leaders<T>(string board, int count)
        where T : class => store.Leaders(DocumentId.Of<T>("").Kind, board, count);

    /// <summary>
    /// The place, from 1, of a document on the board of one of its placings as stored; null when more than
    /// <paramref name="depth"/> documents stand before it.
    /// </summary>
    public int? PlaceOf<T>(string key, Placing placing, int depth)
        where T : class
    {
        int ahead = store.CountAhead(DocumentId.Of<T>("").Kind, key, placing, depth);
        return ahead < depth ? ahead + 1 : null;
    }

    /// <summary>The stored document whose whole name is that text, as the document files it.</summary>
    public T? FindNamed<T>(string name)
        where T : class => store.FindNamed(DocumentId.Of<T>("").Kind, name) is { } key ? Find<T>(key) : null;

    /// <summary>Stored documents with a name, or a later word of one, that begins with the text.</summary>
    public List<T> FindNamedFrom<T>(string beginning, int count)
        where T : class => [.. store.KeysNamedFrom(DocumentId.Of<T>("").Kind, beginning, count).Select(Find<T>).OfType<T>()];

    public void Commit()
    {
        List<(DocumentId Id, string? Json)> changes = [];
        List<(DocumentId Id, Filing Filing)> filings = [];
        foreach ((DocumentId id, Entry entry) in _entries)
        {
            string? json = entry.Value is null ? null : JsonSerializer.Serialize(entry.Value, JsonOptions);
            if (json == entry.StoredJson)
            {
                continue;
            }

            changes.Add((id, json));
            Filing filing = FilingOf(entry.Value) ?? Filing.None;
            if (!filing.IsSameAs(entry.StoredFiling ?? Filing.None))
            {
                filings.Add((id, filing));
            }
        }

        store.Write(changes, filings);
    }

    private Entry Load<T>(string key)
    {
        DocumentId id = DocumentId.Of<T>(key);
        if (!_entries.TryGetValue(id, out Entry? entry))
        {
            entry = ReadStored<T>(id);
            _entries.Add(id, entry);
        }

        return entry;
    }

    private Entry ReadStored<T>(DocumentId id)
    {
        if (store.TryRead(id, out string? json))
        {
            if (json is null)
            {
                return new Entry(null, null);
            }

            if (TryParse<T>(json, out object? stored))
            {
                return new Entry(json, FilingOf(stored)) { Value = stored };
            }
        }

        string? mended = store.Mend(id, text => TryParse<T>(text, out _));
        object? restored = mended is not null && TryParse<T>(mended, out object? document) ? document : null;

        // The filing may still be the damaged document's, or name one that is gone.
        Filing filing = FilingOf(restored) ?? Filing.None;
        store.Write([], [(id, filing)]);
        return new Entry(mended, filing) { Value = restored };
    }

    /// <summary>Whether a stored text reads as a document of the kind, as damage that is still JSON may not.</summary>
    private static bool TryParse<T>(string json, out object? document)
    {
        try
        {
            document = JsonSerializer.Deserialize<T>(json, JsonOptions);
            return document is not null;
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or InvalidProtocolBufferException or InvalidOperationException)
        {
            document = null;
            return false;
        }
    }

    private static Filing? FilingOf(object? document) => document is IFiledDocument filed ? Filing.Of(filed) : null;

    private sealed record Entry(string? StoredJson, Filing? StoredFiling)
    {
        public object? Value { get; set; }
    }

    private sealed class Counter
    {
        public uint Last { get; set; }
    }
}
