namespace Tussle.Engine.UI;

/// <summary>
/// The listeners of a widget's event. They may come and go while it fires. Adding one that is there already does nothing,
/// because a clone inherits its original's listeners and then subscribes again.
/// </summary>
[ClonedWithOwner]
public sealed class UIEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners = _listeners - listener + listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();
}

/// <summary>A <see cref="UIEvent"/> that carries a value.</summary>
[ClonedWithOwner]
public class UIEvent<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners = _listeners - listener + listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value) => _listeners?.Invoke(value);
}
