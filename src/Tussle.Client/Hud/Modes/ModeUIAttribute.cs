namespace Tussle.Client.Hud;

/// <summary>Registers a class as the information panel of a game mode.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ModeUIAttribute : TypeRegisterAttribute;
