namespace Tussle.Battle.Weapons;

/// <summary>A bullet that neither flies nor hits: the other components of its entity do the work.</summary>
[BulletType(BulletType.None)]
public sealed class ComNoTargetBullet : ComBullet;
