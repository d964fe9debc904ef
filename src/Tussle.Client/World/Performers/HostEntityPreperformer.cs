namespace Tussle.Client.World;

/// <summary>Predicts the own unit's movement between logic frames.</summary>
public sealed class HostEntityPreperformer
{
    public bool IsValid { get; private set; }

    public Vector2d Pos { get; set; }

    public Vector2d EntityDir { get; private set; }

    public void Initialize(BattlePlayer player, Entity ent) => Pending.Call("HostEntityPreperformer.Initialize");

    public void Uninitialize() => Pending.Call("HostEntityPreperformer.Uninitialize");

    public void Update() => Pending.Call("HostEntityPreperformer.Update");
}
