namespace Tussle.Tools.Content;

/// <summary>One line of a text file.</summary>
public sealed record TextEntry(ContentLanguage Language, string Key, string Text, SourceLocation Location);

/// <summary>The files <c>texts/[feature].[language code].txt</c>, read line by line as the game reads its tables.</summary>
public sealed class TextSources
{
    private readonly List<TextEntry> _entries = [];
    private readonly List<ContentFault> _faults = [];
    private readonly Dictionary<(ContentLanguage, string), TextEntry> _entryByKey = [];

    internal TextSources(ContentSources sources)
    {
        foreach (string file in sources.TextFiles)
        {
            if (ContentLanguage.All.FirstOrDefault(language => file.EndsWith($".{language.Code}.txt")) is { } language)
            {
                ReadFile(file, sources.ReadText(file), language);
            }
            else
            {
                _faults.Add(new ContentFault(new SourceLocation(file), "the name must end in .en.txt, .zh.txt or .ja.txt"));
            }
        }
    }

    /// <summary>All lines in the order of their files, with those that repeat a key.</summary>
    public IReadOnlyList<TextEntry> Entries => _entries;

    /// <summary>The files and lines that could not be read.</summary>
    public IReadOnlyList<ContentFault> Faults => _faults;

    public TextEntry? Find(ContentLanguage language, string key) => _entryByKey.GetValueOrDefault((language, key));

    private void ReadFile(string file, string text, ContentLanguage language)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim(' ', '\t', '\r');
            SourceLocation location = new(file, $"line {i + 1}");
            if (ByteReader.TryParseEntry(line, out string key, out string value) || IsEmptyEntry(line, out key, out value))
            {
                _entries.Add(new TextEntry(language, key, value, location));
                _entryByKey.TryAdd((language, key), _entries[^1]);
            }
            else if (line.Length > 0 && !line.StartsWith("//"))
            {
                _faults.Add(new ContentFault(location, "expected 'key = text' or a // comment"));
            }
        }
    }

    /// <summary>
    /// A line "key =" gives its key no text: a language may need no word where another has one, as English after a date's
    /// day. The built table writes it "key = ", which the game reads as an empty text.
    /// </summary>
    private static bool IsEmptyEntry(string line, out string key, out string value)
    {
        key = line.EndsWith('=') && !line.StartsWith("//", StringComparison.Ordinal) ? line[..^1].Trim() : "";
        value = "";
        return key.Length > 0 && !key.Contains('=');
    }
}
