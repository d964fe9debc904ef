namespace Tussle.Battle.Maps;

/// <summary>One connected stretch of bush.</summary>
public sealed class HiddenLayer;
