/*
 * Checks how records are stored as JSON whose settings are a string of further JSON, next to a tag
 * that names their class. Reading resolves the tag through the type registry, picks the settings
 * class and parses the inner text into it. The constructor therefore registers both trick classes
 * before any record is read. Tagged basic values, stored dictionaries and the listing of dynamic
 * settings are covered as well.
 */
using System.Text.Json;

namespace Tussle.Core.Tests.Records;

public class TaggedRecordTests
{
    public TaggedRecordTests()
    {
        TypeFactory.Register(typeof(Jump), typeof(Combo));
    }

    [Fact]
    public void NestedRecordsAreStoredAsEscapedText()
    {
        // Each level of nesting escapes the text within it once more, so the step inside the combo
        // is escaped twice.
        const string stored =
            """{"_v":"{\"Delay\":5,\"Steps\":[{\"_v\":\"{\\\"Delay\\\":10,\\\"Offset\\\":{\\\"x\\\":1500000,\\\"y\\\":0}}\",""" +
            """\"_t\":\"Jump\",\"Day\":1}]}","_t":"Combo","Day":3}""";

        TrickRes record = Json.Read<TrickRes>(stored)!;

        TrickRes step = Assert.Single(Assert.IsType<ComboMeta>(record.Meta).Steps);
        Assert.Equal((typeof(Combo), DayOfWeek.Wednesday, null), (record.Type, record.Day, record.TypeString));
        Assert.Equal(1_500_000, Assert.IsType<JumpMeta>(step.Meta).Offset.x);
        // The text must match exactly, so the order of properties counts, and defaults such as the
        // step's Delay of 10 are written too.
        Assert.Equal(stored, Json.Write(record));
    }

    /// <summary>
    /// A known class without settings text gets the defaults of JumpMeta, while an unregistered or
    /// null class leaves Meta null.
    /// </summary>
    [Theory]
    [InlineData("""{"_t": "Jump", "Unknown": 1}""", 10)]
    [InlineData("""{"_t": "Jump", "_v": ""}""", 10)]
    [InlineData("""{"_t": "Dive", "_v": "{}"}""", null)]
    [InlineData("""{"_t": null, "_v": "{}"}""", null)]
    public void MissingSettingsAreTheDefaultsAndAnUnknownClassHasNone(string stored, int? delay) =>
        Assert.Equal(delay, ((JumpMeta?)Json.Read<TrickRes>(stored)!.Meta)?.Delay);

    [Fact]
    public void SettingsSurviveASecondReadAndAChangeOfClass()
    {
        TrickRes record = Json.Read<TrickRes>("""{"_t": "Jump", "_v": "{\"Delay\": 7}"}""")!;
        object? settings = record.Meta;

        Json.Overwrite("""{"_t": "Jump", "_v": "{}"}""", record);
        // Reading the same class again fills the existing settings object, so references held
        // elsewhere stay valid.
        Assert.Same(settings, record.Meta);

        record.SetType(typeof(Combo));
        // Delay exists in both settings classes and its 7 is carried over; a fresh ComboMeta would
        // have 20.
        Assert.Equal(7, Assert.IsType<ComboMeta>(record.Meta).Delay);
    }

    [Fact]
    public void AnEnumerationChoosesTheSettingsAndUnreadableOnesAreTheDefaults()
    {
        using LogCapture log = new();

        // Monday has no settings class, so its settings text is ignored without an error.
        Assert.Null(Json.Read<DayPlan>("""{"Day": 1, "_v": "{}"}""")!.Meta);
        Assert.Equal(10, Assert.IsType<JumpMeta>(Json.Read<DayPlan>("""{"Day": 0, "_v": "{oops"}""")!.Meta).Delay);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AStoredDictionaryPairsItsLists()
    {
        var dictionary = Json.Read<SerializableDict<string, int>>("""{"_keys": ["a", "b", "c"], "_values": [1, 2]}""");

        // The third key has no value and is dropped. The copy goes through JSON, so writing is
        // checked along with reading.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, Utility.JsonCopy(dictionary));
        Assert.Throws<JsonException>(() => Json.Read<SerializableDict<string, int>>("""{"_keys": [null], "_values": [1]}"""));
    }

    /// <summary>
    /// The first letter tells the type and the rest is the value, so an empty string becomes the
    /// bare letter O.
    /// </summary>
    [Theory]
    [InlineData(12, "G12")]
    [InlineData(true, "ATrue")]
    [InlineData(1.5f, "K1.5")]
    [InlineData("", "O")]
    public void BasicValuesComeBackFromTheirTaggedText(object value, string text)
    {
        Assert.Equal(text, DataTypeUtil.ToStringWithTag(value));
        Assert.True(DataTypeUtil.ToObjectWithTag(text, out object? read));
        Assert.Equal(value, read);
    }

    [Fact]
    public void UnusableTaggedTextsAreRefused() =>
        Assert.All(["", "B256", "P{}", "zz"], text => Assert.False(DataTypeUtil.ToObjectWithTag(text, out _)));

    [Fact]
    public void DynamicSettingsAreListedOnceWithTheInheritedOnes() =>
        Assert.Equal([typeof(Route), typeof(DynMeta)], MetaHelper.GetDynMetaTypes(typeof(Runner)));

    private sealed class Route : DynMeta;

    [DynMeta(typeof(DynMeta), typeof(Route))]
    private class Walker;

    [DynMeta(typeof(Route), typeof(string))]
    private sealed class Runner : Walker;
}
