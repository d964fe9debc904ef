namespace Tussle.Battle.Maps;

/// <summary>A mark that entity records may carry. No rule acts on it.</summary>
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComExpose : StatelessCom;
