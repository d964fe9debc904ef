/*
 * Keeps one entry per event kind in a node's EventTrigger and joins its handlers into a single
 * delegate. The overloads for nodes and components find the trigger and hand over to those that
 * work on it. Adding creates the trigger when there is none, while removing and clearing never do.
 */
namespace Tussle.Engine.UI;

/// <summary>Adds and removes pointer handlers on any UI node. Anything missing makes an operation do nothing.</summary>
public static class EventTriggerUtility
{
    /// <summary>A handler that is added twice runs twice.</summary>
    public static void AddHandler(this EventTrigger? trigger, EventTriggerType triggerType, Action<PointerEventData>? act)
    {
        if (act is null || !trigger.IsAlive())
        {
            return;
        }

        // Reuses the entry because FindEntry returns the first of its kind; a second one would
        // never be called. This also refills an entry that was cleared.
        if (trigger.FindEntry(triggerType) is not { } entry)
        {
            entry = new EventTrigger.Entry { Kind = triggerType };
            trigger.Triggers.Add(entry);
        }

        entry.Callback += act;
    }

    /// <summary>Removes every listener that calls the same method on the same object.</summary>
    public static void RemoveHandler(this EventTrigger? trigger, EventTriggerType triggerType, Action<PointerEventData>? act)
    {
        if (trigger?.FindEntry(triggerType) is { } entry)
        {
            // Gives null once no listener is left. The entry stays in the list, but EventDispatch
            // then treats the kind as not handled and looks further up.
            entry.Callback = (Action<PointerEventData>?)Delegate.RemoveAll(entry.Callback, act);
        }
    }

    public static void ClearHandler(this EventTrigger? trigger, EventTriggerType triggerType) =>
        trigger?.FindEntry(triggerType)?.Callback = null;

    public static void AddEventTriggerHandler(this Node? go, EventTriggerType triggerType, Action<PointerEventData>? act)
    {
        // The handler is checked first so that a null one does not leave an empty trigger on the
        // node.
        if (go.IsAlive() && act is not null)
        {
            go.GetOrAddComponent<EventTrigger>().AddHandler(triggerType, act);
        }
    }

    public static void AddEventTriggerHandler(this Component? com, EventTriggerType triggerType, Action<PointerEventData>? act) =>
        AddEventTriggerHandler(com?.Node, triggerType, act);

    public static void RemoveEventTriggerHandler(this Node? go, EventTriggerType triggerType, Action<PointerEventData>? act) =>
        RemoveHandler(go?.GetComponent<EventTrigger>(), triggerType, act);

    public static void RemoveEventTriggerHandler(this Component? com, EventTriggerType triggerType, Action<PointerEventData>? act) =>
        RemoveEventTriggerHandler(com?.Node, triggerType, act);

    public static void ClearEventTriggerHandler(this Component? com, EventTriggerType triggerType) =>
        ClearHandler(com?.GetComponent<EventTrigger>(), triggerType);
}
