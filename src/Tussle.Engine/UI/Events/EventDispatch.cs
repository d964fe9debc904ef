/*
 * Routes pointer events by asking which components of a node can take a kind, then calling them. A
 * caller usually looks up the target with FindHandler, which climbs the parents, and passes it to
 * Send, which does not climb. Both rest on the same Handles test, so a node that was found has at
 * least one component to call at that moment. Receivers is shared by nested deliveries and works
 * as a stack: each Send removes what it added before it returns.
 */
namespace Tussle.Engine.UI;

/// <summary>Finds the nodes that handle an event and delivers it to their enabled components.</summary>
public static class EventDispatch
{
    // Handlers may send further events, so each delivery works on its own stretch at the end of the list.
    private static readonly List<Component> Receivers = [];

    /// <summary>The nearest node, from <paramref name="node"/> upwards, that handles one of the kinds.</summary>
    public static Node? FindHandler(Node? node, params ReadOnlySpan<EventTriggerType> kinds)
    {
        // The starting node counts too, and one matching kind is enough. Disabled components do
        // not count, so the search goes on past a node whose handlers are all disabled.
        for (; node is not null; node = node.Parent)
        {
            foreach (EventTriggerType kind in kinds)
            {
                if (Handles(node, kind))
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Delivers to this node only. A handler that throws is logged and the others still hear.</summary>
    public static void Send(Node? node, EventTriggerType kind, PointerEventData eventData)
    {
        // Callers pass null freely when nothing was found; such a send does nothing.
        if (!node.IsAlive())
        {
            return;
        }

        int first = Receivers.Count;
        node.GetComponents(Receivers);
        // Goes by index because a nested Send grows the list, which would break an enumerator.
        // With three receivers at 0 to 2, a handler that sends to a node with two components uses
        // 3 and 4; these are gone on return, so the count is 3 again and the loop goes on
        // correctly.
        for (int i = first; i < Receivers.Count; i++)
        {
            try
            {
                // Tested right before each call, as an earlier receiver may have disabled this one
                // or removed its callback.
                if (Handles(Receivers[i], kind))
                {
                    Deliver(Receivers[i], kind, eventData);
                }
            }
            catch (Exception exception)
            {
                // Catching inside the loop lets the next receiver run and makes sure the stretch
                // is removed below. The failure is named after the kind, such as OnPointerDown.
                Receivers[i].ReportFailure($"On{kind}", exception);
            }
        }

        Receivers.RemoveRange(first, Receivers.Count - first);
    }

    /// <summary>
    /// True as soon as one component takes the kind; Send then visits them all.
    /// </summary>
    private static bool Handles(Node node, EventTriggerType kind)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (Handles(node.Components[i], kind))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The EventTrigger arm must stay first: it answers by its callbacks for whatever kind is
    /// asked, and an entry whose callback is null counts as no handler, so the event can pass to a
    /// parent. Kinds without an interface here, such as Submit, can reach a node through an
    /// EventTrigger alone.
    /// </summary>
    private static bool Handles(Component component, EventTriggerType kind) => component.IsActiveAndEnabled && kind switch
    {
        _ when component is EventTrigger trigger => trigger.FindEntry(kind)?.Callback is not null,
        EventTriggerType.PointerEnter => component is IPointerEnterHandler,
        EventTriggerType.PointerExit => component is IPointerExitHandler,
        EventTriggerType.PointerDown => component is IPointerDownHandler,
        EventTriggerType.PointerUp => component is IPointerUpHandler,
        EventTriggerType.PointerClick => component is IPointerClickHandler,
        EventTriggerType.InitializePotentialDrag => component is IInitializePotentialDragHandler,
        EventTriggerType.BeginDrag => component is IBeginDragHandler,
        EventTriggerType.Drag => component is IDragHandler,
        EventTriggerType.EndDrag => component is IEndDragHandler,
        EventTriggerType.Drop => component is IDropHandler,
        EventTriggerType.Scroll => component is IScrollHandler,
        EventTriggerType.Select => component is ISelectHandler,
        EventTriggerType.Deselect => component is IDeselectHandler,
        _ => false,
    };

    /// <summary>
    /// Mirrors the arms of Handles. A new kind needs an arm in both: with one in Handles only, a
    /// node would be picked as the target and then hear nothing.
    /// </summary>
    private static void Deliver(Component component, EventTriggerType kind, PointerEventData eventData)
    {
        switch (kind, component)
        {
            case (_, EventTrigger trigger):
                trigger.FindEntry(kind)?.Callback?.Invoke(eventData);
                break;
            case (EventTriggerType.PointerEnter, IPointerEnterHandler handler):
                handler.OnPointerEnter(eventData);
                break;
            case (EventTriggerType.PointerExit, IPointerExitHandler handler):
                handler.OnPointerExit(eventData);
                break;
            case (EventTriggerType.PointerDown, IPointerDownHandler handler):
                handler.OnPointerDown(eventData);
                break;
            case (EventTriggerType.PointerUp, IPointerUpHandler handler):
                handler.OnPointerUp(eventData);
                break;
            case (EventTriggerType.PointerClick, IPointerClickHandler handler):
                handler.OnPointerClick(eventData);
                break;
            case (EventTriggerType.InitializePotentialDrag, IInitializePotentialDragHandler handler):
                handler.OnInitializePotentialDrag(eventData);
                break;
            case (EventTriggerType.BeginDrag, IBeginDragHandler handler):
                handler.OnBeginDrag(eventData);
                break;
            case (EventTriggerType.Drag, IDragHandler handler):
                handler.OnDrag(eventData);
                break;
            case (EventTriggerType.EndDrag, IEndDragHandler handler):
                handler.OnEndDrag(eventData);
                break;
            case (EventTriggerType.Drop, IDropHandler handler):
                handler.OnDrop(eventData);
                break;
            case (EventTriggerType.Scroll, IScrollHandler handler):
                handler.OnScroll(eventData);
                break;
            case (EventTriggerType.Select, ISelectHandler handler):
                handler.OnSelect(eventData);
                break;
            case (EventTriggerType.Deselect, IDeselectHandler handler):
                handler.OnDeselect(eventData);
                break;
        }
    }
}
