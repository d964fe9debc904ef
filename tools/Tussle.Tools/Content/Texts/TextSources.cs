using System.Text.RegularExpressions;

namespace Tussle.Tools.Content;

/// <summary>One line of a text file.</summary>
public sealed record TextEntry(ContentLanguage Language, string Key, string Text, SourceLocation Location);

/// <summary>The files <c>texts/[feature].[language code].txt</c>, read line by line as the game reads its tables.</summary>
public sealed partial class TextSources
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

    /// <summary>
    /// The fault for a key that no file of the language, or of any language, has: with the file where keys like it are, so that
    /// whoever adds a record or a row knows where its text goes.
    /// </summary>
    public string MissingText(string key, ContentLanguage? language = null)
    {
        string missing = language is null ? $"there is no text '{key}'" : $"there is no {language.Name} text '{key}'";

        // A key that only one language lacks goes into that language's file; a new one into every language's.
        bool isNew = ContentLanguage.All.All(each => Find(each, key) is null);
        return FileFor(key, isNew ? null : language) is { } file ? $"{missing}: add it to {file}" : missing;
    }

    /// <summary>
    /// The text file of the language, or without one the files of every language, that holds the most keys like this one:
    /// the same but for their numbers, such as <c>Map_1001_Name</c> for <c>Map_1002_Name</c>, or else with the same first word.
    /// </summary>
    private string? FileFor(string key, ContentLanguage? language)
    {
        ContentLanguage searched = language ?? ContentLanguage.English;
        List<TextEntry> entries = [.. _entries.Where(entry => entry.Language == searched)];
        string shape = ShapeOf(key);
        List<TextEntry> alike = [.. entries.Where(entry => ShapeOf(entry.Key) == shape)];
        int firstWord = key.IndexOf('_') + 1;
        if (alike.Count == 0 && firstWord > 0)
        {
            alike = [.. entries.Where(entry => entry.Key.StartsWith(key[..firstWord], StringComparison.Ordinal))];
        }

        string? file = alike
            .GroupBy(entry => entry.Location.File)
            .OrderByDescending(group => group.Count())
            .ThenBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => group.Key)
            .FirstOrDefault();
        if (file is null || language is not null)
        {
            return file;
        }

        // Every file's name ends in its language's code, as the reading above requires.
        string feature = file[..^$".{searched.Code}.txt".Length];
        string codes = string.Join(",", ContentLanguage.All.Select(each => each.Code));
        return $"{feature}.{{{codes}}}.txt";
    }

    private static string ShapeOf(string key) => Digits().Replace(key, "#");

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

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
