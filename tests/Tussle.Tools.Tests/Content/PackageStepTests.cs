using Tussle.Data.Update;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class PackageStepTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tussle-package-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TheVersionCodeFollowsWhatIsBuilt()
    {
        string first = CodeAfterBuilding("one");

        Assert.NotEqual(first, CodeAfterBuilding("another"));
        Assert.Equal(first, CodeAfterBuilding("one"));
    }

    private string CodeAfterBuilding(string text)
    {
        string output = Path.Combine(_folder.FullName, "built");
        ContentBuild build = new(_folder.FullName, output);
        build.Run([new PackageStep(), new NoteStep(text)]);
        Assert.Empty(build.Faults);
        return File.ReadAllText(Path.Combine(output, PackagedVersion.FileName));
    }

    private sealed class NoteStep(string text) : IContentStep
    {
        public IEnumerable<BuildJob> Plan(ContentSources sources) =>
            [new BuildJob("note", [], job => job.WriteText("Resources/Note.txt", text)) { Version = text }];
    }
}
