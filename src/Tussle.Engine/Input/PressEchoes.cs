using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>
/// Tells the mouse presses of a hand from their echoes. Under a window manager, the window system may hand a whole click over
/// twice: the second mostly a fraction of a millisecond after the first, but as late as a frame under load. The echo comes at
/// the very spot of the button's release, sooner after it than a hand lets go and presses again. Such a press, and the release
/// that ends it, are no click of the player's: the first click may have closed a window, and its echo would press what lay
/// under it.
/// </summary>
internal sealed class PressEchoes
{
    // Echoes came a tenth of a millisecond after their click, and once 81 ms after it, on a loaded machine. The limit stays
    // below the pause between the two clicks of a hand's double click, which seldom falls on the very same pixel anyway.
    public const double Seconds = 0.1;

    private readonly Dictionary<MouseButton, (double At, Vector2 Where)> _releases = [];
    private readonly HashSet<MouseButton> _echoesHeld = [];

    /// <summary>Whether this report of a button, at the time in seconds the window read it, echoes the click before it.</summary>
    public bool IsEcho(MouseButton button, bool down, Vector2 where, double at) =>
        down ? IsEchoedPress(button, where, at) : IsEchoedRelease(button, where, at);

    public void Clear()
    {
        _releases.Clear();
        _echoesHeld.Clear();
    }

    private bool IsEchoedPress(MouseButton button, Vector2 where, double at)
    {
        // A press of the hand also ends an echo whose release never came.
        bool isEcho = _releases.TryGetValue(button, out var release) && release.Where == where
            && at >= release.At && at - release.At < Seconds;
        if (isEcho)
        {
            _echoesHeld.Add(button);
        }
        else
        {
            _echoesHeld.Remove(button);
        }

        return isEcho;
    }

    private bool IsEchoedRelease(MouseButton button, Vector2 where, double at)
    {
        if (_echoesHeld.Remove(button))
        {
            return true;
        }

        _releases[button] = (at, where);
        return false;
    }
}
