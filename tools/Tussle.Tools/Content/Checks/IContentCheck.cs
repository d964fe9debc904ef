namespace Tussle.Tools.Content;

/// <summary>
/// A rule about the content as a whole. The build finds every class of the tools that implements this and runs it last, so
/// it can read the built files through the game's own managers.
/// </summary>
public interface IContentCheck
{
    void Check(CheckContext check);
}

/// <summary>Knows things that code defines rather than a source, such as templates. The build finds every such class.</summary>
public interface IReferenceResolver
{
    bool Resolves(string kind, string key);
}
