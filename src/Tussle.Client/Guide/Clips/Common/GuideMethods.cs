namespace Tussle.Client.Guide;

/// <summary>
/// The component methods that a guide may call, by component class and method name, with their arguments checked. A call
/// that names anything else, or whose arguments do not fit, does nothing and the guide goes on.
/// </summary>
public static class GuideMethods
{
    private static readonly Dictionary<(string Com, string Method, bool Static), Func<Component, object?[], bool>> Table = new()
    {
        [(nameof(ScrollRect), nameof(ScrollRect.StopMovement), false)] = (com, args) => Call<ScrollRect>(com, args, 0, scroll => scroll.StopMovement()),
        [(nameof(ScrollRect), "SetNormalizedPosition", false)] = SetScrollPosition,
        [(nameof(Toggle), "SetIsOn", false)] = SetToggle,
        [(nameof(Button), "Press", false)] = (com, args) => Call<Button>(com, args, 0, button => button.OnClick.Invoke()),
    };

    public static IEnumerable<(string Com, string Method, bool Static)> Callable => Table.Keys;

    /// <summary>Whether the method was called.</summary>
    public static bool TryInvoke(Component component, string method, bool isStatic, object?[] arguments)
    {
        if (!Table.TryGetValue((component.GetType().Name, method, isStatic), out Func<Component, object?[], bool>? invoke))
        {
            Log.Warning($"A guide asks for {component.GetType().Name}.{method}, which guides may not call.");
            return false;
        }

        return invoke(component, arguments);
    }

    private static bool Call<T>(Component component, object?[] arguments, int count, Action<T> action)
        where T : Component
    {
        if (component is not T typed || arguments.Length != count)
        {
            return false;
        }

        action(typed);
        return true;
    }

    private static bool SetScrollPosition(Component component, object?[] arguments)
    {
        if (arguments is not [float x, float y])
        {
            return false;
        }

        return Call<ScrollRect>(component, [], 0, scroll => scroll.NormalizedPosition = new Vector2(x, y));
    }

    private static bool SetToggle(Component component, object?[] arguments)
    {
        if (arguments is not [bool isOn])
        {
            return false;
        }

        return Call<Toggle>(component, [], 0, toggle => toggle.IsOn = isOn);
    }
}
