namespace Tussle.Battle.Weapons;

/// <summary>Where one hook is thrown.</summary>
public sealed class ComHookDynMeta : DynMeta
{
    public Vector2d Dir;

    /// <summary>While it exists, the hook homes in on it.</summary>
    [NotStored] public PoolObjectHandle<Entity> LockTarget;
}
