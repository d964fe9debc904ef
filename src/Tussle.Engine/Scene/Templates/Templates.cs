namespace Tussle.Engine.Scene;

/// <summary>A component that builds the tree it sits on, filling in its own fields as it goes.</summary>
public interface ITemplateRoot
{
    /// <summary>Makes the dormant tree. The component is added to the returned node afterwards, so it has no node yet.</summary>
    Node BuildLayout();
}

/// <summary>All templates by resource key. Each feature has a table that registers its own from a module initializer.</summary>
public static class Templates
{
    private static readonly SortedDictionary<string, Template> ByKey = new(StringComparer.Ordinal);
    private static readonly List<Family> Families = [];

    static Templates()
    {
        EngineLoop.Resetting += ForgetPrototypes;
    }

    /// <summary>In the order of their keys, with each template that a family's content has, whether found yet or not.</summary>
    public static IReadOnlyCollection<Template> All
    {
        get
        {
            foreach (Family family in Families)
            {
                foreach (string member in family.Members())
                {
                    Find(family.Prefix + member);
                }
            }

            return ByKey.Values;
        }
    }

    public static Template? Find(string key) => ByKey.GetValueOrDefault(key) ?? FindInFamily(key);

    public static void Register(string key, Func<Node> builder)
    {
        if (!ByKey.TryAdd(key, new Template(key, builder)))
        {
            throw new ArgumentException($"The template {key} is registered twice.");
        }
    }

    /// <summary>
    /// Registers the templates whose keys start with <paramref name="prefix"/>, for things that content adds without code,
    /// such as one look for each role. <paramref name="builderFor"/> is given the rest of a key and returns its builder, or
    /// null where the content has no such thing; a template it gives is kept under its key from then on. <paramref name="members"/>
    /// lists the rest of each key that the content has, so that <see cref="All"/> holds them before anything asks for them.
    /// </summary>
    public static void RegisterFamily(string prefix, Func<string, Func<Node>?> builderFor, Func<IEnumerable<string>> members)
    {
        if (Families.Exists(family => family.Prefix == prefix))
        {
            throw new ArgumentException($"The templates {prefix}* are registered twice.");
        }

        Families.Add(new Family(prefix, builderFor, members));
    }

    /// <summary>
    /// Registers a component's own layout, by default under the key of its <see cref="ResourceConfigAttribute"/>.
    /// </summary>
    public static void Register<T>(string? key = null)
        where T : Component, ITemplateRoot, new() =>
        Register<T>(key ?? KeyOf(typeof(T)), root => root.BuildLayout());

    /// <summary>Registers a tree with a new <typeparamref name="T"/> on its root, whose fields the builder fills.</summary>
    public static void Register<T>(string key, Func<T, Node> builder)
        where T : Component, new() => Register(key, () => BuildWith(new T(), builder));

    public static void Unregister(string key) => ByKey.Remove(key);

    /// <summary>Builds a dormant tree inside another template's builder.</summary>
    public static Node Build(string key) =>
        Find(key)?.Build() ?? throw new KeyNotFoundException($"There is no template {key}.");

    /// <summary>Builds a component with its own layout as a dormant tree; its <see cref="Component.Node"/> is the root.</summary>
    public static T Build<T>()
        where T : Component, ITemplateRoot, new()
    {
        var component = new T();
        BuildWith(component, root => root.BuildLayout());
        return component;
    }

    internal static void ForgetPrototypes()
    {
        foreach (var template in ByKey.Values)
        {
            template.ForgetPrototype();
        }
    }

    private static Node BuildWith<T>(T component, Func<T, Node> builder)
        where T : Component
    {
        var root = builder(component);
        root.AddComponent(component);
        return root;
    }

    private static Template? FindInFamily(string key)
    {
        foreach (var (prefix, builderFor, _) in Families)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal) && builderFor(key[prefix.Length..]) is { } builder)
            {
                var template = new Template(key, builder);
                ByKey.Add(key, template);
                return template;
            }
        }

        return null;
    }

    private static string KeyOf(Type type) =>
        ResourceConfigAttribute.GetResouceKey(type) ?? throw new ArgumentException($"{type.Name} has no resource key.");

    private sealed record Family(string Prefix, Func<string, Func<Node>?> BuilderFor, Func<IEnumerable<string>> Members);
}
