namespace Tussle.Tools.Content;

/// <summary>Turns one kind of source into built files. The build finds every class of the tools that implements this.</summary>
public interface IContentStep
{
    /// <summary>Steps run in ascending order; only one that reads <see cref="ContentSources.Outputs"/> comes later.</summary>
    int Order => 0;

    /// <summary>Lists the work without doing it. This runs on every build, so it should only list files.</summary>
    IEnumerable<BuildJob> Plan(ContentSources sources);
}
