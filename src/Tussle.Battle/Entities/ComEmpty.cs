namespace Tussle.Battle.Entities;

/// <summary>Holds a place in an entity's component list.</summary>
public sealed class ComEmpty : StatelessCom;
