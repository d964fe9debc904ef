namespace Tussle.Core.Records;

/// <summary>Marks a stored number, or a list of them, as fixed point: a source says 1.5 and the game reads 1500000.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FixedAttribute : Attribute;
