using System.Text.Json.Nodes;

namespace Tussle.Engine.Animation;

/// <summary>Lays a rig's file over the ones that it extends.</summary>
internal sealed class RigInheritance(Func<string, string?> readText)
{
    private static readonly string[] Sections = ["bones", "slots"];

    /// <summary>The rig of a key with all that it inherits; null when there is no such file.</summary>
    public RigField? Flatten(string key) => Flatten(key, heirs: []) is { } rig ? new RigField(rig) : null;

    private static void Overlay(JsonObject target, RigField source)
    {
        foreach (var (name, value) in source.AsObject())
        {
            target[name] = value?.DeepClone();
        }
    }

    /// <summary>Bones and slots are changed field by field and keep their place in the order.</summary>
    private static void MergeSection(JsonObject inherited, RigField own)
    {
        foreach (var (name, value) in own.AsObject())
        {
            if (value is not null && inherited[name] is JsonObject entry)
            {
                Overlay(entry, own[name]);
            }
            else
            {
                inherited[name] = value?.DeepClone();
            }
        }
    }

    /// <summary>A clip replaces the inherited one. With "like" it starts as a copy of any clip known so far.</summary>
    private static void MergeClips(JsonObject clips, RigField own)
    {
        foreach (var (name, value) in own.AsObject())
        {
            var like = own[name]["like"];
            var clip = like.Text() is { } model
                ? clips[model]?.DeepClone().AsObject() ?? throw like.Fault($"no clip '{model}' comes before this one")
                : [];
            Overlay(clip, own[name]);
            clip.Remove(like.Name);
            clips[name] = value is null ? null : clip;
        }
    }

    private JsonObject? Flatten(string key, List<string> heirs)
    {
        if (readText(key) is not { } text)
        {
            return null;
        }

        var own = new RigField(JsonNode.Parse(text)).AllowOnly("extends", "parts", "bones", "slots", "clips");
        var rig = ReadBase(own["extends"], [.. heirs, key]);

        var prefixes = own["parts"].Texts().Concat(new RigField(rig)["parts"].Texts());
        rig["parts"] = new JsonArray([.. prefixes.Select(prefix => (JsonNode)prefix)]);
        foreach (var section in Sections)
        {
            MergeSection((rig[section] ??= new JsonObject()).AsObject(), own[section]);
        }

        MergeClips((rig["clips"] ??= new JsonObject()).AsObject(), own["clips"]);
        return rig;
    }

    private JsonObject ReadBase(RigField extends, List<string> heirs) => extends.Text() switch
    {
        null => [],
        var key when heirs.Contains(key) => throw extends.Fault($"'{key}' extends itself"),
        var key => Flatten(key, heirs) ?? throw extends.Fault($"there is no rig '{key}'"),
    };
}
