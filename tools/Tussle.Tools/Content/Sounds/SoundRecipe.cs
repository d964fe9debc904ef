using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tussle.Tools.Content;

/// <summary>Something wrong with one field of a sound recipe.</summary>
public sealed class RecipeException(string fieldPath, string message) : Exception(message)
{
    public string Field => fieldPath;
}

/// <summary>A sound effect or a piece of music: layers that play at the same time.</summary>
public sealed record SoundRecipe
{
    private const string InstrumentField = "instrument";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Beats per minute. At the default a beat is a second.</summary>
    public double Bpm { get; init; } = 60;

    /// <summary>
    /// The length in beats of a sound that loops; what rings past its end is heard at its start. 0 for one that does not.
    /// </summary>
    public double Loop { get; init; }

    /// <summary>The level of the loudest sample.</summary>
    public float Volume { get; init; } = 0.7f;

    /// <summary>Runs of notes that layers refer to as <c>$name</c>.</summary>
    public Dictionary<string, string> Phrases { get; init; } = [];

    public SoundLayer[] Layers { get; init; } = [];

    /// <summary>Reads a recipe. A layer takes the fields that it does not set from the instrument that it names.</summary>
    public static SoundRecipe Read(JsonNode source, JsonNode instruments)
    {
        var merged = source.DeepClone();
        foreach (var (index, layer) in ((merged as JsonObject)?["layers"] as JsonArray ?? []).Index())
        {
            ApplyInstrument(layer as JsonObject ?? throw new RecipeException($"layers[{index}]", "is not an object"), instruments);
        }

        try
        {
            var recipe = merged.Deserialize<SoundRecipe>(Format)!;
            return recipe.Bpm > 0 ? recipe : throw new RecipeException("bpm", "must be above 0");
        }
        catch (JsonException error)
        {
            throw new RecipeException(FieldOf(error.Path), "is an unknown field or has a value of the wrong kind");
        }
    }

    private static string FieldOf(string? jsonPath) => jsonPath?.TrimStart('$', '.') ?? "";

    private static void ApplyInstrument(JsonObject layer, JsonNode instruments)
    {
        if (layer[InstrumentField] is not { } name)
        {
            return;
        }

        var instrument = instruments[name.ToString()] as JsonObject
            ?? throw new RecipeException(FieldOf(name.GetPath()), $"there is no instrument '{name}'");
        layer.Remove(InstrumentField);
        foreach (var (field, value) in instrument)
        {
            layer.TryAdd(field, value?.DeepClone());
        }
    }
}
