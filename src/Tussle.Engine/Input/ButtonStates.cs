namespace Tussle.Engine.Input;

/// <summary>Which buttons of a device are held, and which went down or came up during this frame.</summary>
internal sealed class ButtonStates<T> where T : struct, Enum
{
    private readonly HashSet<T> _held = [];
    private readonly HashSet<T> _pressed = [];
    private readonly HashSet<T> _released = [];

    /// <summary>A tap shorter than a frame counts as held for that frame, so that polling never misses it.</summary>
    public bool AnyHeld => _held.Count > 0 || _pressed.Count > 0;

    public bool IsHeld(T button) => _held.Contains(button);

    public bool WasPressed(T button) => _pressed.Contains(button);

    public bool WasReleased(T button) => _released.Contains(button);

    /// <summary>Returns whether the state changed.</summary>
    public bool Set(T button, bool down)
    {
        bool changed = down ? _held.Add(button) : _held.Remove(button);
        if (changed)
        {
            (down ? _pressed : _released).Add(button);
        }

        return changed;
    }

    public void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
    }

    public void ReleaseAll()
    {
        _released.UnionWith(_held);
        _held.Clear();
    }
}
