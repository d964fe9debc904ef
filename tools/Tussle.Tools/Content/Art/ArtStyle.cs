/*
 * Parses a small subset of CSS into classes, each a list of declarations, and variables. With
 * never alters the style it is called on: it copies it, strips comments and feeds each selector of
 * each rule to AddRule, so one common style can be the base for many files. SvgFlattener looks the
 * classes up by name and puts in the values of the variables itself, as they are stored here
 * unresolved.
 */
using System.Text.RegularExpressions;

namespace Tussle.Tools.Content.Art;

/// <summary>The little of CSS that drawings use: rules for single classes, and variables under <c>:root</c>.</summary>
internal sealed partial class ArtStyle
{
    private const string VariablePrefix = "--";

    private readonly Dictionary<string, List<(string Name, string Value)>> _classes;
    private readonly Dictionary<string, string> _variables;

    public ArtStyle()
    {
        _classes = [];
        _variables = [];
    }

    private ArtStyle(ArtStyle inherited)
    {
        // The copies share their lists of declarations with the inherited style, so a rule must
        // replace a list and never change it in place.
        _classes = new(inherited._classes);
        _variables = new(inherited._variables);
    }

    public IReadOnlyDictionary<string, string> Variables => _variables;

    public static bool IsVariable(string name) => name.StartsWith(VariablePrefix, StringComparison.Ordinal);

    /// <summary>Reads "name: value; name: value".</summary>
    public static List<(string Name, string Value)> ParseDeclarations(string text)
    {
        List<(string, string)> declarations = [];
        foreach (string declaration in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first colon splits, so a value may hold more of them. Empty text gives no
            // declarations.
            if (declaration.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
            {
                throw new ArtException($"'{declaration}' is no declaration");
            }

            declarations.Add((name, value));
        }

        return declarations;
    }

    /// <summary>This style with further rules, which replace those of the same name.</summary>
    public ArtStyle With(string css)
    {
        ArtStyle style = new(this);
        foreach (Match rule in Rule().Matches(Comment().Replace(css, "")))
        {
            foreach (string selector in rule.Groups["selectors"].Value.Split(',', StringSplitOptions.TrimEntries))
            {
                style.AddRule(selector, ParseDeclarations(rule.Groups["body"].Value));
            }
        }

        return style;
    }

    public IEnumerable<(string Name, string Value)> GetClass(string name) =>
        _classes.GetValueOrDefault(name) ?? throw new ArtException($"unknown class '{name}'");

    [GeneratedRegex(@"(?<selectors>[^{}]+)\{(?<body>[^{}]*)\}")]
    private static partial Regex Rule();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"^\.[\w-]+$")]
    private static partial Regex ClassSelector();

    private void AddRule(string selector, List<(string Name, string Value)> declarations)
    {
        if (ClassSelector().IsMatch(selector))
        {
            // The new list replaces the class as a whole; declarations of an earlier rule for it
            // are not merged in.
            _classes[selector[1..]] = declarations;
            return;
        }

        // Selectors such as "rect", ".a .b" or ".a:hover" end here, as does an ordinary property
        // under :root.
        if (selector != ":root" || !declarations.TrueForAll(declaration => IsVariable(declaration.Name)))
        {
            throw new ArtException($"the rule '{selector}' is neither for one class nor for variables under :root");
        }

        foreach ((string name, string value) in declarations)
        {
            string color = name[VariablePrefix.Length..];
            _variables[name] = value;
            // "--gold" also makes the class "gold", which fills with var(--gold), and
            // "stroke-gold", which strokes with it. They hold the reference and not the colour, so
            // an element that sets --gold anew changes what they paint.
            _classes[color] = [("fill", $"var({name})")];
            _classes[$"stroke-{color}"] = [("stroke", $"var({name})")];
        }
    }
}
