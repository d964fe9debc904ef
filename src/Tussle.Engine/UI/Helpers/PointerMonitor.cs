/*
 * Turns four pointer events on its node into two flags, a press time and a colour for the target
 * graphic. The handlers are added on creation and removed on destruction, and each ends in Set,
 * which stores both flags before it recolours. Writing a flag or a colour field from outside shows
 * only once RefreshColor runs.
 */
namespace Tussle.Engine.UI;

/// <summary>Remembers whether its node is hovered and pressed, and since when, and colours a graphic to match.</summary>
public sealed class PointerMonitor : Component
{
    public Graphic? TargetGraphic;
    public bool ColorTint = true;
    public Color DefaultColor = Color.White;
    public Color HoverColor = Color.White;
    public Color PressedColor = Color.White;

    public bool Hover { get; set; }

    public bool Pressed { get; set; }

    /// <summary>In real seconds since start-up.</summary>
    public float PressStartTime { get; set; }

    /// <summary>
    /// Each read builds new delegates, but they equal the earlier ones, having the same instance
    /// and method, so OnDestroy can name what OnCreate added.
    /// </summary>
    private (EventTriggerType Kind, Action<PointerEventData> Handler)[] Handlers =>
    [
        (EventTriggerType.PointerEnter, OnEnter),
        (EventTriggerType.PointerExit, OnExit),
        (EventTriggerType.PointerDown, OnDown),
        (EventTriggerType.PointerUp, OnUp),
    ];

    public void RefreshColor()
    {
        if (ColorTint && TargetGraphic.IsAlive())
        {
            TargetGraphic.Color = Pressed ? PressedColor : Hover ? HoverColor : DefaultColor;
        }
    }

    protected override void OnCreate()
    {
        foreach ((EventTriggerType kind, Action<PointerEventData> handler) in Handlers)
        {
            Node.AddEventTriggerHandler(kind, handler);
        }
    }

    protected override void OnDestroy()
    {
        foreach ((EventTriggerType kind, Action<PointerEventData> handler) in Handlers)
        {
            Node.RemoveEventTriggerHandler(kind, handler);
        }
    }

    /// <summary>
    /// Otherwise a node disabled in mid-press would keep its flags and its pressed colour.
    /// </summary>
    protected override void OnDisable() => Set(hover: false, pressed: false);

    private void OnEnter(PointerEventData eventData) => Set(hover: true, Pressed);

    /// <summary>
    /// Pressed stays, so a press dragged off the node shows PressedColor until the release.
    /// </summary>
    private void OnExit(PointerEventData eventData) => Set(hover: false, Pressed);

    private void OnDown(PointerEventData eventData)
    {
        // The release leaves this time standing, so it measures a current hold only while Pressed
        // is true.
        PressStartTime = Clock.RealTime;
        Set(Hover, pressed: true);
    }

    private void OnUp(PointerEventData eventData) => Set(Hover, pressed: false);

    private void Set(bool hover, bool pressed)
    {
        Hover = hover;
        Pressed = pressed;
        RefreshColor();
    }
}
