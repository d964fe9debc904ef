namespace Tussle.Battle.Weapons;

/// <summary>Makes an entity a bullet.</summary>
public sealed class ComBullet : ComBase
{
    public AttackType AttackType { get; private set; }

    public ResMetaBullet BulletMeta { get; private set; } = new();

    public void ProcessExplode(Entity? target) => Pending.Call("ComBullet.ProcessExplode");

    public void ShowHitEffect(Entity target) => Pending.Call("ComBullet.ShowHitEffect");

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => Pending.Call("ComBullet.OnInitialize");

    protected override void OnUninitialize() => Pending.Call("ComBullet.OnUninitialize");
}
