namespace Tussle.Client.World;

/// <summary>The classes that are registered under <typeparamref name="T"/>, by the mode that their attribute names.</summary>
public static class ModeClasses<T>
    where T : class
{
    /// <summary>A new instance for the mode; null when no class names it.</summary>
    public static T? Create(GameMode mode)
    {
        var type = TypeFactory.GetTypes(typeof(T)).LastOrDefault(type => GameModeAttribute.Get(type) == mode);
        return type is null || mode == GameMode.Max ? null : TypeFactory.CreateInstance(type) as T;
    }
}
