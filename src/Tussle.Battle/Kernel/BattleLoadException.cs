namespace Tussle.Battle.Kernel;

/// <summary>Refuses a battle whose map or settings cannot be played. The message names the record and the field.</summary>
public sealed class BattleLoadException(string message) : Exception(message);
