using System.Reflection;

namespace Tussle.Battle.Kernel;

/// <summary>Binds a class (a context, a scenario, a stage, a panel) to the mode it serves.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameModeAttribute(GameMode mode) : Attribute
{
    public GameMode Mode { get; } = mode;

    /// <summary>The mode of the class or of its nearest marked ancestor; <see cref="GameMode.Max"/> when there is none.</summary>
    public static GameMode Get(Type type) => type.GetCustomAttribute<GameModeAttribute>(inherit: true)?.Mode ?? GameMode.Max;
}
