namespace Tussle.Client.World;

/// <summary>Marks a template as a dangerous area. It has no behaviour.</summary>
public sealed class HazardField : Component;
