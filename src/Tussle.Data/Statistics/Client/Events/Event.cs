using System.Text.Json;
using System.Text.Json.Nodes;

namespace KvStatistic;

/// <summary>What every statistics event has. The fields of an event are the members of its JSON form.</summary>
public class Event(string name)
{
    public long ts = Util.getCurrentTimeOffset();
    public string? @event = name;
    public string? accountId = "";

    private static readonly Event[] Samples =
    [
        new startup(), new exit(), new login(), new logout(),
        new onPause(), new onResume(), new online(), new heartbeat(),
        new error(), new location(), new other(), new register(),
        new mobileBind(), new setGender(), new setAccountType(), new setGameServer(),
        new setLevel(), new setAge(), new levelsBegin(), new levelsComplete(),
        new levelsFail(), new buttonE(), new activityLife(), new activityTime(),
        new buyVirtualCurrency(), new buyGift(), new openGift(), new sysGiveVC(),
        new buyVirtualItemsByVC(), new exchangeVIbyVI(), new sysGiveVI(), new buyVirtualItemsByRC(),
        new exchangeVCbyVI(), new consumeVirtualItem(), new exchangeVCbyVC(),
    ];

    public Event()
        : this("")
    {
    }

    /// <summary>Whether its batch is posted as soon as it is recorded.</summary>
    internal bool IsUrgent => this is startup or login or register or buyGift or buyVirtualItemsByRC or buyVirtualCurrency;

    /// <summary>Reads stored events, each as its own kind, and skips those of unknown kinds. A damaged one throws.</summary>
    public static List<Event> parseEvent(JsonArray items) =>
    [
        .. from item in items
           let name = item?["event"]?.GetValue<string>() ?? throw new JsonException("An event has no name.")
           let sample = Array.Find(Samples, sample => sample.@event == name)
           where sample is not null
           select (Event)item.Deserialize(sample.GetType(), PlatformJson.Format)!,
    ];
}
