namespace Tussle.Battle.Kernel;

/// <summary>Hands each event to the listeners of its class, in the order they were added.</summary>
public sealed class GameEventManager
{
    private readonly Dictionary<Type, Delegate?> _listeners = [];

    public void AddListener<T>(Action<T> listener) => _listeners[typeof(T)] = GetListeners<T>() + listener;

    public void RemoveListener<T>(Action<T> listener) => _listeners[typeof(T)] = GetListeners<T>() - listener;

    public void Dispatch<T>(T gameEvent) => GetListeners<T>()?.Invoke(gameEvent);

    private Action<T>? GetListeners<T>() => (Action<T>?)_listeners.GetValueOrDefault(typeof(T));
}
