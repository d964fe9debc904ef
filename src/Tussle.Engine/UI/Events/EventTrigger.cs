namespace Tussle.Engine.UI;

/// <summary>
/// A node's registry of handlers by event kind; see <see cref="EventTriggerUtility"/>. Kinds without a listener pass on to the
/// nodes above.
/// </summary>
public sealed class EventTrigger : Component
{
    public List<Entry> Triggers { get; } = [];

    public Entry? FindEntry(EventTriggerType kind)
    {
        foreach (Entry entry in Triggers)
        {
            if (entry.Kind == kind)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The listeners of one kind of event.</summary>
    [ClonedWithOwner]
    public sealed class Entry
    {
        public EventTriggerType Kind { get; init; }

        public Action<PointerEventData>? Callback { get; set; }
    }
}
