/*
 * Plays at random through a UI driver. Act draws one action, carries it out, lets the game run for
 * a drawn number of frames and returns a text of what it did, which the lobby soak adds to its
 * trace. Every choice comes from the one Random passed in, so a seed repeats a run only while the
 * draws keep their number and order: one draw more or less shifts all that follow.
 */
using System.Numerics;
using Tussle.Engine.Input;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Tools.Soak;

/// <summary>
/// Clicks, drags, turns the wheel, presses keys and types at random, and lets the game run a while after each. Half the clicks
/// land on a control that is shown, for a plain spray over the screen mostly hits backgrounds.
/// </summary>
internal sealed class RandomPlayer(Random random, UIDriver driver, Action<int> runFrames)
{
    /// <summary>
    /// An exclusive bound: the usual wait is 1 to 24 frames.
    /// </summary>
    private const int MaxFramesBetween = 25;
    private const int LongWaitFrames = 75;
    private const float MaxDragDistance = 300;

    /// <summary>
    /// Drawn evenly by index, so a repeated key is likelier: Escape comes up 3 times in 23.
    /// </summary>
    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Escape, KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.Tab, KeyCode.Backspace,
        KeyCode.Delete, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.R, KeyCode.F,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Home, KeyCode.End, KeyCode.F11,
    ];

    private static readonly string[] Words = ["a", "Rover", "hello there", "12345", "你好", "こんにちは", " ", "x!@#%"];

    /// <summary>Does one thing and says what, in words that tell two runs apart.</summary>
    public string Act()
    {
        int roll = random.Next(100);
        // The bounds are cumulative, out of 100: 50 for a control, 22 for anywhere, 5 for a drag,
        // 3 for the wheel, 14 for a key and 6 for typing. Widening one arm narrows the next.
        string action = roll switch
        {
            < 50 => ClickAControl(),
            < 72 => ClickAnywhere(),
            < 77 => Drag(),
            < 80 => Scroll(),
            < 94 => PressAKey(),
            _ => TypeWords(),
        };

        // One wait in 20 is the long one.
        int frames = random.Next(20) == 0 ? LongWaitFrames : random.Next(1, MaxFramesBetween);
        runFrames(frames);
        return action;
    }

    private string ClickAControl()
    {
        List<Selectable> controls = SceneGraph.FindComponents<Selectable>();
        if (controls.Count == 0)
        {
            // With no control to pick from, the step still clicks somewhere, as Next(0) would give
            // an index into an empty list.
            return ClickAnywhere();
        }

        Selectable control = controls[random.Next(controls.Count)];
        Vector2 point = PointIn(control.Node);
        driver.ClickAt(point);
        return $"click {control.Node.Name} at {point.X:0},{point.Y:0}";
    }

    private string ClickAnywhere()
    {
        Vector2 point = RandomPoint();
        driver.ClickAt(point);
        return $"click at {point.X:0},{point.Y:0}";
    }

    private string Drag()
    {
        Vector2 start = RandomPoint();
        // Each axis falls between -300 and 300: a draw of 0.75 gives 0.25 * 2 * 300 = 150.
        Vector2 distance = new((random.NextSingle() - 0.5f) * 2 * MaxDragDistance, (random.NextSingle() - 0.5f) * 2 * MaxDragDistance);
        driver.MoveTo(start);
        driver.Press();
        // The way is split in two, so that the pointer is seen moving while pressed before it
        // reaches the end.
        driver.MoveTo(start + (distance / 2));
        driver.MoveTo(start + distance);
        driver.Release();
        return $"drag from {start.X:0},{start.Y:0} by {distance.X:0},{distance.Y:0}";
    }

    private string Scroll()
    {
        Vector2 point = RandomPoint();
        // The upper bound is exclusive, so this gives -3 to 3, zero included.
        int notches = random.Next(-3, 4);
        driver.MoveTo(point);
        InputFeed.Wheel(new Vector2(0, notches));
        // The wheel is fed to the input directly rather than through the driver, so the step has
        // to be asked for here.
        driver.Step();
        return $"wheel {notches} at {point.X:0},{point.Y:0}";
    }

    private string PressAKey()
    {
        KeyCode key = Keys[random.Next(Keys.Length)];
        driver.PressKeys(key);
        return $"key {key}";
    }

    private string TypeWords()
    {
        string words = Words[random.Next(Words.Length)];
        driver.Type(words);
        return $"type {words}";
    }

    private Vector2 RandomPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    /// <summary>A point inside the node's rectangle, which may lie under something else or beyond the screen.</summary>
    private Vector2 PointIn(Node node)
    {
        Rect rect = node.RectTransform.Rect;
        // Shares of the width and height from 0 up to 1; 0.5 and 0.5 would be the centre.
        Vector2 share = new(random.NextSingle(), random.NextSingle());
        Camera? camera = node.GetComponentInParent<Canvas>()?.EventCamera;
        return node.RectTransform.LocalToScreenPoint(rect.Min + (rect.Size * share), camera);
    }
}
