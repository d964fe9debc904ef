namespace Tussle.Battle.Weapons;

/// <summary>Equipment that attacks.</summary>
public abstract class Weapon : Equipment
{
    public virtual bool CanFindTarget => false;

    public virtual long CastDistance => 0;

    public Entity? CurrentTarget { get; protected set; }

    public bool IsAttacking { get; protected set; }

    public virtual bool CanAttakTargetAtCurrentPos(Entity target) => true;

    public virtual void Refresh() => Pending.Call("Weapon.Refresh");

    public virtual void ReloadClip() => Pending.Call("Weapon.ReloadClip");

    public virtual void UpdateFrame() => Pending.Call("Weapon.UpdateFrame");
}
