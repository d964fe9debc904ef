namespace Tussle.Engine.Scene;

/// <summary>Makes handlers for templates. In a clone they call the clone's component.</summary>
public static class Handler
{
    /// <summary>A method with a constant argument: <c>Handler.Bind(OnClickTab, 2)</c>.</summary>
    public static Action Bind<T>(Action<T> method, T argument) => () => method(argument);
}
