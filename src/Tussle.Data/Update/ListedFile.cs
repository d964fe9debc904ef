using System.Globalization;

namespace Tussle.Data.Update;

/// <summary>One line of a "files.txt": a data file, with the MD5 of its scrambled form and its size in kilobytes.</summary>
public sealed record ListedFile(string Kind, string Path, string Md5, float Size)
{
    /// <summary>The kind of the copies of streaming assets.</summary>
    public const string StreamKind = "1";

    /// <summary>The kind of the copies of text resources.</summary>
    public const string ResourceKind = "2";

    private const int FieldCount = 4;

    /// <summary>Whether the path stays inside its folder. The list comes from a server.</summary>
    public bool HasSafePath =>
        Path.IndexOfAny(['\\', ':', '\0']) < 0 && Path.Split('/').All(part => part.Trim('.', ' ').Length > 0);

    /// <summary>Where the scrambled file belongs on this device.</summary>
    public string LocalPath => LocalPathOf(ResUtility.CurrentLanguage);

    /// <summary>Where the scrambled file belongs among a language's data files.</summary>
    public string LocalPathOf(string language) =>
        $"{ResUtility.LocalizedDataPathOf(language)}{(Kind == StreamKind ? ResUtility.StreamDir : ResUtility.ResDir)}/{Path}";

    /// <summary>The files of a downloaded or stored list, those of the first kind first. Of two lines for one, the later holds.</summary>
    public static List<ListedFile> ReadList(IEnumerable<string> lines)
    {
        OrderedDictionary<(string Kind, string Path), ListedFile> files = [];
        foreach (string[] fields in lines.Select(line => line.Split('|')))
        {
            if (fields is [StreamKind or ResourceKind, _, _, _])
            {
                files[(fields[0], fields[1])] = From(fields);
            }
        }

        return [.. files.Values.OrderBy(file => file.Kind, StringComparer.Ordinal)];
    }

    /// <summary>A line of the packaged list, which may have further fields; null when it names no file.</summary>
    public static ListedFile? ReadPackagedLine(string line)
    {
        string[] fields = line.Split('|');
        if (fields.Length < FieldCount)
        {
            return null;
        }

        if (!int.TryParse(fields[0], CultureInfo.InvariantCulture, out int kind))
        {
            Log.Error($"GameStart:The kind '{fields[0]}' is not a number.");
        }

        return kind is 1 or 2 ? From(fields) with { Kind = $"{kind}" } : null;
    }

    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Kind}|{Path}|{Md5}|{Size:0.00}");

    private static ListedFile From(string[] fields) =>
        new(fields[0], fields[1], fields[2], float.TryParse(fields[3], CultureInfo.InvariantCulture, out float size) ? size : 0);
}
