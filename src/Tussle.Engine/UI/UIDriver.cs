using Tussle.Engine.Input;

namespace Tussle.Engine.UI;

/// <summary>
/// Works the UI as a player would, for tests and tools: it moves the mouse and presses keys, and everything goes through the real
/// hit testing. Paths are those of <see cref="SceneGraph.Find"/>. Each action runs the frames it needs.
/// </summary>
/// <param name="stepFrame">Runs one frame; by default a plain <see cref="EngineLoop.Step"/>.</param>
public sealed class UIDriver(Action? stepFrame = null)
{
    private const int DragSteps = 8;
    private const int FramesToComeToRest = 12;

    private static readonly float[] SampleShares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (stepFrame is null)
            {
                EngineLoop.Step();
            }
            else
            {
                stepFrame();
            }
        }
    }

    /// <summary>The active node at a path; throws if there is none.</summary>
    public Node Find(string path) => SceneGraph.Find(path) ?? throw new InvalidOperationException($"Nothing is shown at '{path}'.");

    public bool IsShown(string path) => SceneGraph.Find(path) is not null;

    /// <summary>The text of the first label on or below the node.</summary>
    public string TextOf(string path) =>
        Find(path).GetComponentInChildren<Text>()?.Value ?? throw new InvalidOperationException($"'{path}' shows no label.");

    /// <summary>Whether a press somewhere on the node would reach it, and not something that covers it.</summary>
    public bool CanReach(string path) => SceneGraph.Find(path) is { } node && FindExposedPoint(node) is not null;

    /// <summary>The node's centre in screen pixels.</summary>
    public Vector2 CentreOf(string path) => ScreenPointOf(Find(path), new Vector2(0.5f));

    public void Hover(string path) => Hover(Find(path));

    /// <summary>
    /// Moves the mouse onto the node, scrolling it into view if need be; throws if the pointer cannot reach it.
    /// </summary>
    public void Hover(Node node)
    {
        Step();
        if (FindExposedPoint(node) is null && node.Parent?.GetComponentInParent<ScrollRect>() is { } list)
        {
            list.ScrollIntoView(node.RectTransform);
            Step();
        }

        MoveTo(FindExposedPoint(node) ?? throw new InvalidOperationException(
            $"'{node.Path}' cannot be reached: its centre hits {HitAt(ScreenPointOf(node, new Vector2(0.5f)))?.Path ?? "nothing"}."));
    }

    public void Click(string path) => Click(Find(path));

    public void Click(Node node)
    {
        Hover(node);
        Press();
        Release();
    }

    /// <summary>Clicks at a pixel, whatever is there.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        Press();
        Release();
    }

    /// <summary>
    /// Drags from the node by a distance in canvas units. Unless it flings, the pointer comes to rest before it lets go.
    /// </summary>
    public void Drag(string path, Vector2 distance, bool fling = false)
    {
        Hover(path);
        Press();

        Vector2 start = Mouse.Position;
        for (int i = 1; i <= DragSteps; i++)
        {
            MoveTo(start + (distance * CanvasScaler.ScaleFactor * i / DragSteps));
        }

        Step(fling ? 0 : FramesToComeToRest);
        Release();
    }

    /// <summary>Turns the wheel over the node; negative notches go down a list.</summary>
    public void Scroll(string path, float notches)
    {
        Hover(path);
        InputFeed.Wheel(new Vector2(0, notches));
        Step(FramesToComeToRest * 2);
    }

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        PressKeys(KeyCode.LeftControl, KeyCode.A);
        PressKeys(KeyCode.Delete);
        Type(text);
    }

    /// <summary>Types into whatever has the focus.</summary>
    public void Type(string text)
    {
        InputFeed.Text(text);
        Step();
    }

    /// <summary>Holds the keys down together for a frame, modifiers first, and lets them go.</summary>
    public void PressKeys(params KeyCode[] keys)
    {
        Array.ForEach(keys, InputFeed.KeyDown);
        Step();
        Array.ForEach(keys, InputFeed.KeyUp);
        Step();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        InputFeed.MouseMove(screenPoint);
        Step();
    }

    public void Press()
    {
        InputFeed.MouseDown();
        Step();
    }

    public void Release()
    {
        InputFeed.MouseUp();
        Step();
    }

    /// <summary>The topmost hit target at a pixel.</summary>
    public Node? HitAt(Vector2 screenPoint) => EventSystem.RaycastTop(new PointerEventData { Position = screenPoint }).Node;

    private static Vector2 ScreenPointOf(Node node, Vector2 share)
    {
        Rect rect = node.RectTransform.Rect;
        Canvas? canvas = node.GetComponentInParent<Canvas>();
        return node.RectTransform.LocalToScreenPoint(rect.Min + (rect.Size * share), canvas?.EventCamera);
    }

    /// <summary>A point on the node, in screen pixels, where a press would reach it and not something that covers it.</summary>
    public Vector2? FindExposedPoint(Node node)
    {
        // A label on a button is no hit target itself, but a press on it reaches the button.
        Node target = node.GetComponentsInChildren<Graphic>().Exists(graphic => graphic.RaycastTarget)
            ? node
            : EventDispatch.FindHandler(node, EventTriggerType.PointerDown, EventTriggerType.PointerClick) ?? node;

        var screen = new Rect(Vector2.Zero, Screen.Size);
        return SampleShares
            .SelectMany(y => SampleShares.Select(x => ScreenPointOf(node, new Vector2(x, y))))
            .Where(point => screen.Contains(point) && HitAt(point)?.IsChildOf(target) == true)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }
}
