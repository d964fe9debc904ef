namespace Tussle.Server.Storage;

/// <summary>
/// A document's place on one board. Higher values come first; of equal ones, the smaller <see cref="Since"/>, then the key
/// in ordinal order, so that places never tie.
/// </summary>
public readonly record struct Placing(string Board, long Value, long Since = 0);
