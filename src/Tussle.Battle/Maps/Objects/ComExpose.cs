namespace Tussle.Battle.Maps;

/// <summary>A mark that entity records may carry. No rule acts on it.</summary>
public sealed class ComExpose : StatelessCom;
