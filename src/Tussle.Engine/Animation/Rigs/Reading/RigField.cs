/*
 * Wraps a JSON value together with the path that led to it, so that reading code can go down
 * through absent fields without null checks and still report exactly where a fault lies. The
 * indexer and Members extend the path, the typed readers check the kind of value, and Fault builds
 * the exception for the caller to throw.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Engine.Animation;

/// <summary>A value of a rig's file, which may be absent, and the path by which its faults are reported.</summary>
internal readonly record struct RigField(JsonNode? Value, string Name = "", string Path = "")
{
    public bool IsPresent => Value is not null;

    /// <summary>
    /// On an absent value this gives another absent field with the longer path, such as
    /// "bones.arm.angle".
    /// </summary>
    public RigField this[string name] => new(AsObject()[name], name, Path.Length == 0 ? name : $"{Path}.{name}");

    /// <summary>The members of an object in their order, without those that are null.</summary>
    public List<RigField> Members()
    {
        // A lambda in a struct cannot capture this, so it works on a copy.
        var self = this;
        return [.. AsObject().Select(member => self[member.Key]).Where(member => member.IsPresent)];
    }

    public RigField AllowOnly(params string[] names)
    {
        foreach (var member in Members().Where(member => !names.Contains(member.Name)))
        {
            throw member.Fault($"there is no such field, only: {string.Join(", ", names)}");
        }

        return this;
    }

    /// <summary>
    /// A number is given as its JSON text, so a line of keys with a single value may be written
    /// without quotes.
    /// </summary>
    public string? Text() => Value?.GetValueKind() switch
    {
        null => null,
        JsonValueKind.String => (string?)Value,
        JsonValueKind.Number => Value.ToJsonString(),
        _ => throw Fault("must be a text"),
    };

    /// <summary>One text or a list of them.</summary>
    public List<string> Texts()
    {
        var self = this;
        IEnumerable<JsonNode?> items = Value is JsonArray array ? array : new[] { Value };
        return [.. items.Select(item => (self with { Value = item }).Text()).OfType<string>()];
    }

    /// <summary>
    /// The fallback stands in only for an absent value; one of another kind is a fault.
    /// </summary>
    public float Number(float fallback) => Value?.GetValueKind() switch
    {
        null => fallback,
        JsonValueKind.Number => (float)Value,
        _ => throw Fault("must be a number"),
    };

    public bool Flag() => Value?.GetValueKind() switch
    {
        null or JsonValueKind.False => false,
        JsonValueKind.True => true,
        _ => throw Fault("must be true or false"),
    };

    /// <summary>Two numbers, or one for both.</summary>
    public Vector2 Pair(float fallback) => Value switch
    {
        JsonArray and [var x, var y] => new((this with { Value = x }).Number(fallback), (this with { Value = y }).Number(fallback)),
        JsonArray => throw Fault("must be [x, y]"),
        _ => new Vector2(Number(fallback)),
    };

    public RigFormatException Fault(string problem) => new(Path, problem);

    /// <summary>
    /// For an absent value the object is a new one outside the JSON tree, so anything added to it
    /// is lost.
    /// </summary>
    public JsonObject AsObject() => Value is null ? [] : Value as JsonObject ?? throw Fault("must be an object");
}
