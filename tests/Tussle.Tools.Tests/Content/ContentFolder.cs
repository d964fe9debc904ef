using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>A throw-away content folder, and the build of it.</summary>
public sealed class ContentFolder(params IContentStep[] steps) : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tussle-test-").FullName;

    public string OutputFolder => _root + "/built";

    public void Write(string file, string text) => Utility.SafeWriteAllText($"{_root}/content/{file}", text);

    public void Delete(string file) => File.Delete($"{_root}/content/{file}");

    /// <summary>Gives a key a text in every language: the key and the language's code.</summary>
    public void WriteText(string key)
    {
        foreach (ContentLanguage language in ContentLanguage.All)
        {
            Write($"texts/{key}.{language.Code}.txt", $"{key} = {key} in {language.Code}");
        }
    }

    public string? ReadBuilt(string file) => Utility.SafeReadAllText($"{OutputFolder}/{file}");

    public ContentBuild Build(params IContentCheck[] checks)
    {
        ContentBuild build = new(_root + "/content", OutputFolder);
        build.Run(steps);
        build.Check(checks);
        return build;
    }

    public string[] Faults(params IContentCheck[] checks) => [.. Build(checks).Faults.Select(fault => fault.ToString())];

    public void Dispose() => Utility.DeleteFolder(_root);
}
