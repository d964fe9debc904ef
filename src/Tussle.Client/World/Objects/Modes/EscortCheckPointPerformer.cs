namespace Tussle.Client.World;

/// <summary>A check point on the escorted cart's route.</summary>
public sealed class EscortCheckPointPerformer : EntityPerformer;
