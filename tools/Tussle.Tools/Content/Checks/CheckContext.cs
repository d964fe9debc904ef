namespace Tussle.Tools.Content;

/// <summary>What a check can ask about the finished build, and where it reports.</summary>
public sealed class CheckContext
{
    private const string ResourceFolder = "Resources/";

    private readonly List<ContentFault> _faults;
    private readonly HashSet<(string Kind, string Key)> _defined;
    private readonly List<IReferenceResolver> _resolvers = GameCode.CreateAll<IReferenceResolver>();

    internal CheckContext(ContentSources sources, List<JobResult> results, List<ContentFault> faults)
    {
        Sources = sources;
        References = [.. results.SelectMany(result => result.References)];
        _faults = faults;
        _defined =
        [
            .. results.SelectMany(result => result.Definitions).Select(name => (name.Kind, name.Key)),
            .. sources.Texts.Entries.Select(entry => (ContentName.Text, entry.Key)),
            .. sources.Outputs
                .Where(output => output.StartsWith(ResourceFolder, StringComparison.Ordinal))
                .Select(output => (ContentName.Resource, Utility.ReplaceSuffix(output[ResourceFolder.Length..], ""))),
        ];
    }

    public ContentSources Sources { get; }

    /// <summary>Everything that the sources refer to.</summary>
    public IReadOnlyList<ContentReference> References { get; }

    /// <summary>The keys that sources define for a kind, such as the ids of a record class.</summary>
    public IEnumerable<string> KeysOf(string kind) =>
        _defined.Where(name => name.Kind == kind).Select(name => name.Key).Order(StringComparer.Ordinal);

    public bool IsDefined(string kind, string key) =>
        _defined.Contains((kind, key)) || _resolvers.Any(resolver => resolver.Resolves(kind, key));

    /// <summary>Reports a fault unless something defines the key.</summary>
    public void Require(string kind, string key, SourceLocation location)
    {
        if (IsDefined(kind, key))
        {
            return;
        }

        Fault(location, kind == ContentName.Text ? Sources.Texts.MissingText(key) : $"there is no {kind} '{key}'");
    }

    public void Fault(SourceLocation location, string message) => _faults.Add(new ContentFault(location, message));
}
