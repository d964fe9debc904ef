using System.Text.Json;
using System.Text.Json.Nodes;

namespace KvStatistic;

/// <summary>A batch of events with the data of their device, in the form in which it is posted and stored.</summary>
public sealed class StatisticData : ExtraParams
{
    public const string SdkVersion = "4.0.8";

    public string? appId = "0f8c2e6a4d1b9f3e7c5a0d8b2f6e4c93";
    public string? channelId = Unknown;
    public string? apkVersion = Unknown;
    public string? sdkVersion = SdkVersion;
    public long ts;
    public string? gameArea = "";
    public string? sessionId = "";

    /// <summary>Oldest first.</summary>
    public List<Event> data = [];

    public int EventCount => data.Count;

    public static StatisticData For(ExtraParams device) => FromJson(JsonSerializer.Serialize(device, PlatformJson.Format));

    /// <summary>Reads the events only as far as all kinds are alike.</summary>
    public static StatisticData FromJson(string json)
    {
        StatisticData batch = JsonSerializer.Deserialize<StatisticData>(json, PlatformJson.Format)
            ?? throw new JsonException("There is no batch.");
        batch.data = [.. (batch.data ?? []).OfType<Event>()];
        return batch;
    }

    public void AddEvent(Event e) => data.Add(e);

    /// <summary>Starts a new list, as the old one belongs to its post.</summary>
    public void Reset() => data = [];

    public string ToJson() => ToJson(data);

    /// <summary>The batch with these events in place of its own.</summary>
    internal string ToJson(List<Event> events)
    {
        JsonNode json = JsonSerializer.SerializeToNode(this, PlatformJson.Format)!;

        // As objects, the events are written with the members of their own kinds.
        json[nameof(data)] = JsonSerializer.SerializeToNode(events.Cast<object>(), PlatformJson.Format);
        json[nameof(EventCount)] = events.Count;
        return PlatformJson.Write(json);
    }
}
