using Tussle.Client.Guide;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Content;

/// <summary>What guides can point at in the window templates: their marker nodes, and their trees of named nodes.</summary>
public sealed class GuideTemplates
{
    private readonly List<Node> _roots = [];
    private readonly HashSet<(uint GuideId, uint SubId)> _markers = [];

    private GuideTemplates()
    {
    }

    public static GuideTemplates Build()
    {
        GuideTemplates index = new();
        TextWriter? output = Log.Output;
        Log.Output = null;
        using var log = new LogCapture();
        try
        {
            foreach (Template template in Templates.All)
            {
                index.Add(template);
            }
        }
        finally
        {
            Log.Output = output;
        }

        return index;
    }

    public bool HasMarker(uint guideId, uint subId) => _markers.Contains((guideId, subId));

    /// <summary>
    /// Whether some template has the node. Rows that a list makes while it runs are named by their index, and a view made
    /// from a template carries the template's name with the clone's suffix.
    /// </summary>
    public bool Resolves(string path)
    {
        string[] parts = NamesOf(path);
        if (parts.Length > 1 && uint.TryParse(parts[^1], out _))
        {
            parts = parts[..^1];
        }

        string rest = string.Join('/', parts[1..]);
        return _roots.Any(root => Named(root, parts[0]).Any(first => rest.Length == 0 || first.Find(rest) is not null));
    }

    /// <summary>Whether a template's root has the name at the start of the path, with or without the clone's suffix.</summary>
    public bool HasWindow(string path)
    {
        string first = NamesOf(path)[0];
        return _roots.Any(root => root.Name == first);
    }

    private static string[] NamesOf(string path) => path.TrimStart('?').Split('/').Select(WithoutCloneSuffix).ToArray();

    private static string WithoutCloneSuffix(string name) =>
        name.EndsWith(Cloning.NameSuffix, StringComparison.Ordinal) ? name[..^Cloning.NameSuffix.Length] : name;

    private static IEnumerable<Node> Named(Node root, string name) => SelfAndBelow(root).Where(node => node.Name == name);

    private static IEnumerable<Node> SelfAndBelow(Node node) => node.Children.SelectMany(SelfAndBelow).Prepend(node);

    private void Add(Template template)
    {
        Node? root;
        try
        {
            root = template.Build();
        }
        catch (Exception)
        {
            // The template check reports builders that throw.
            return;
        }

        _roots.Add(root);
        foreach (GuideNode marker in root.GetComponentsInChildren<GuideNode>(includeInactive: true))
        {
            _markers.Add((marker.GuideId, marker.SubId));
        }
    }
}
