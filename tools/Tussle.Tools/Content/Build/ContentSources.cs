namespace Tussle.Tools.Content;

/// <summary>The folder of sources. Files are named by their path in it, with forward slashes.</summary>
public sealed class ContentSources
{
    private readonly Lazy<TextSources> _texts;

    public ContentSources(string folder, string outputFolder)
    {
        Folder = folder;
        OutputFolder = outputFolder;
        _texts = new Lazy<TextSources>(() => new TextSources(this));
    }

    public string Folder { get; }

    public string OutputFolder { get; }

    /// <summary>The files that the steps so far have built or kept, by their path in the output folder.</summary>
    public IReadOnlyCollection<string> Outputs { get; internal set; } = [];

    /// <summary>The texts of all languages. A job that uses them counts <see cref="TextFiles"/> among its sources.</summary>
    public TextSources Texts => _texts.Value;

    public IReadOnlyList<string> TextFiles => Find("texts", "*.txt");

    /// <summary>The matching files of a folder and its sub-folders, sorted; none when there is no such folder.</summary>
    public IReadOnlyList<string> Find(string folder, string pattern)
    {
        if (!Directory.Exists(FullPath(folder)))
        {
            return [];
        }

        return Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    public string FullPath(string file) => Path.Combine(Folder, file);

    public string ReadText(string file) => File.ReadAllText(FullPath(file));
}
