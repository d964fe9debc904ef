/*
 * Rewrites a drawing's element tree into plain SVG that needs no style sheet and nothing else from
 * its file. Convert walks down the tree; CopyAttributes resolves classes and variables for each
 * element, ExpandUse copies in the target of a use, and Define converts referenced definitions and
 * gathers them in _definitions. Variables are passed down as an immutable map, so what an element
 * sets reaches its subtree but not its siblings. The gathered definitions belong to one drawing,
 * so ArtFile creates a new flattener for each.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Tussle.Tools.Content.Art;

/// <summary>
/// Makes one drawing of a file stand alone: classes and variables become plain attributes, each <c>use</c> becomes a copy of its
/// target, and the gradients, clip paths and filters that are referred to come along.
/// </summary>
internal sealed partial class SvgFlattener(ArtStyle style, IReadOnlyDictionary<string, XElement> elementsById)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private const int MaxNesting = 32;

    private static readonly HashSet<string> Shapes = ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "stop"];
    private static readonly HashSet<string> Definitions = ["linearGradient", "radialGradient", "clipPath", "mask", "pattern", "filter"];

    private readonly Variables _rootVariables = style.Variables.ToImmutableDictionary();
    /// <summary>
    /// Keyed by the converted markup without its id, so that equal definitions are found again.
    /// </summary>
    private readonly Dictionary<string, XElement> _definitions = [];

    /// <summary>The definitions and the shapes of a drawing.</summary>
    public XElement[] Flatten(XElement drawing)
    {
        // Must run before the defs element is built, because converting the shapes is what fills
        // _definitions.
        XElement shapes = Convert(drawing, _rootVariables, 0);
        return [new XElement(Svg + "defs", _definitions.Values), shapes];
    }

    [GeneratedRegex(@"var\(\s*(--[\w-]+)\s*\)")]
    private static partial Regex VariableUse();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();

    [GeneratedRegex(@"^(none|currentColor|url\(#[^)]+\)|#([0-9a-fA-F]{3}|[0-9a-fA-F]{6})|rgba?\([^)]+\)|white|black)$")]
    private static partial Regex KnownPaint();

    /// <summary>
    /// A variable's value may refer to further variables, which are resolved in turn. The depth
    /// limit ends a circle of them, which is then reported as an unknown variable.
    /// </summary>
    private static string Substitute(string value, Variables variables, int depth = 0) => VariableUse().Replace(value, use =>
        depth < MaxNesting && variables.TryGetValue(use.Groups[1].Value, out string? known)
            ? Substitute(known, variables, depth + 1)
            : throw new ArtException($"unknown variable '{use.Groups[1].Value}'"));

    /// <summary>A drawing that is used inside another is just a group; what makes it a sprite stays behind.</summary>
    private static bool IsLeftOut(XElement element, XAttribute attribute) =>
        attribute.IsNamespaceDeclaration
        || attribute.Name.LocalName is "id" or "class" or "style"
        || (element.Name.LocalName == "svg" && SpriteAttributes.Names.Contains(attribute.Name.LocalName));

    private XElement Convert(XElement source, Variables variables, int depth)
    {
        string name = source.Name.LocalName;
        bool isGroup = name is "svg" or "use" or "symbol";
        if (!isGroup && !Shapes.Contains(name) && !Definitions.Contains(name) && !name.StartsWith("fe", StringComparison.Ordinal))
        {
            throw new ArtException($"<{name}> is not supported");
        }

        // Depth grows with each child as well as each use, so plain nesting counts towards the
        // limit too.
        if (depth > MaxNesting)
        {
            throw new ArtException("a <use> refers to itself");
        }

        XElement result = new(Svg + (isGroup ? "g" : name));
        // Has to come before the use is expanded: ExpandUse reads href, x, y and transform from
        // the result, and the target must see the variables set here.
        variables = CopyAttributes(source, result, variables);
        if (name == "use")
        {
            ExpandUse(result, variables, depth);
        }
        else if (result.Attribute("href") is { } template)
        {
            // A gradient may build on another through href. That one is brought along too, and the
            // link must name its new id.
            template.Value = "#" + Define(template.Value.TrimStart('#'), variables);
        }

        result.Add(source.Elements().Where(IsDrawn).Select(child => Convert(child, variables, depth + 1)));
        return result;

        // Definitions and symbols among the children are not drawn where they stand; they get into
        // the result only when something refers to them.
        static bool IsDrawn(XElement child) =>
            child.Name.LocalName is not ("defs" or "style" or "title" or "symbol") && !Definitions.Contains(child.Name.LocalName);
    }

    /// <summary>
    /// Classes apply from left to right, then the element's own attributes, then its style. Returns the variables below it.
    /// </summary>
    private Variables CopyAttributes(XElement source, XElement result, Variables variables)
    {
        string[] classes = source.Attribute("class")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        List<(string Name, string Value)> declarations =
        [
            .. classes.SelectMany(style.GetClass),
            .. source.Attributes().Where(attribute => !IsLeftOut(source, attribute))
                .Select(attribute => (attribute.Name.LocalName, attribute.Value)),
            .. ArtStyle.ParseDeclarations(source.Attribute("style")?.Value ?? ""),
        ];

        // Variables come first, so that the second loop sees those set anywhere on the element.
        // With class="gold" and style="--gold: #FFF000", the class's var(--gold) already gives
        // #FFF000.
        foreach ((string name, string value) in declarations.Where(declaration => ArtStyle.IsVariable(declaration.Name)))
        {
            variables = variables.SetItem(name, Substitute(value, variables));
        }

        foreach ((string name, string written) in declarations.Where(declaration => !ArtStyle.IsVariable(declaration.Name)))
        {
            string value = Substitute(written, variables);
            // Named colours other than white and black are refused, so fill="red" is a fault.
            if (name is "fill" or "stroke" or "stop-color" && !KnownPaint().IsMatch(value))
            {
                throw new ArtException($"{name}=\"{value}\" is no colour; write #RRGGBB, var(--name) or a class");
            }

            // Setting an attribute again overwrites it, which is how a later declaration wins.
            // Each url(#id) is changed to the id that Define gives for the current variables.
            result.SetAttributeValue(name, UrlReference().Replace(value, url => $"url(#{Define(url.Groups[1].Value, variables)})"));
        }

        return variables;
    }

    private void ExpandUse(XElement group, Variables variables, int depth)
    {
        XElement target = Find(Take("href")?.TrimStart('#') ?? throw new ArtException("a <use> has no href"));
        (string? x, string? y) = (Take("x"), Take("y"));
        if (x is not null || y is not null)
        {
            // The offset comes after the use's own transform, as SVG prescribes:
            // transform="scale(2)" with x="5" becomes "scale(2) translate(5 0)".
            group.SetAttributeValue("transform", $"{Take("transform")} translate({x ?? "0"} {y ?? "0"})".TrimStart());
        }

        // The target is converted with the variables of the use, so each use can colour the same
        // shape differently.
        group.Add(Convert(target, variables, depth + 1));

        // Reads an attribute and removes it, so that it does not stay on the group that replaces
        // the use.
        string? Take(string attribute)
        {
            string? value = group.Attribute(attribute)?.Value;
            group.SetAttributeValue(attribute, null);
            return value;
        }
    }

    /// <summary>Brings a definition along, once for each way in which the variables colour it, and returns its new id.</summary>
    private string Define(string id, Variables variables)
    {
        XElement source = Find(id);
        // Convert starts again at depth 0 below, so the nesting limit would not stop a definition
        // that names itself.
        if (source.DescendantsAndSelf().Attributes().Any(attribute => attribute.Value == $"#{id}" || attribute.Value == $"url(#{id})"))
        {
            throw new ArtException($"'#{id}' refers to itself");
        }

        XElement definition = Convert(source, variables, 0);
        // The text is taken before the id is set; otherwise equal definitions would differ by
        // their ids. A gradient used with two values of --gold gives d1 and d2, and a further use
        // with the first value gets d1 again.
        string text = definition.ToString(SaveOptions.DisableFormatting);
        if (_definitions.TryAdd(text, definition))
        {
            definition.SetAttributeValue("id", $"d{_definitions.Count}");
        }

        return _definitions[text].Attribute("id")!.Value;
    }

    private XElement Find(string id) => elementsById.GetValueOrDefault(id) ?? throw new ArtException($"nothing has the id '{id}'");
}
