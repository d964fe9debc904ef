/*
 * Caches the aiming data of one bullet kind. Set looks up the records and stores layer, radius and
 * speed, while the other properties are worked out from the stored settings on each read and fall
 * back to none or 0 without them.
 */
namespace Tussle.Battle.Weapons;

public sealed partial class WeaponBullet
{
    /// <summary>What the weapon needs to know of a bullet to aim it, read from the bullet's entity record.</summary>
    public sealed class BulletInfo
    {
        public uint BulletId { get; private set; }

        public ResMetaBullet? BulletMeta { get; private set; }

        public BulletType BulletType => BulletMeta?.BulletType ?? BulletType.None;

        public long MaxDistance => BulletMeta?.MaxDistance ?? 0;

        /// <summary>The radius in which targets are looked for.</summary>
        public long ActiveDist => BulletMeta?.ActivateDistanceRatio.FixMul(MaxDistance) ?? 0;

        /// <summary>The layer on which the bullet meets its targets.</summary>
        public PhysicsLayer Mask { get; private set; }

        public PhysicsLayer BlockMask =>
            BulletMeta is null || BulletMeta.CheckFlag(BulletFlag.HitThroughBlock) ? PhysicsLayer.None : PhysicsLayer.BulletBlock;

        public CampCheckType Cct => BulletMeta?.TargetCamp.ToCampCheck() ?? 0;

        public long Radius { get; private set; }

        public long Speed { get; private set; }

        public bool HitsBody => PhysicsUtility.Check(Mask, PhysicsLayer.Body);

        public void Set(uint bulletId)
        {
            ComBullet.GetBulletMeta(bulletId, out _, out var meta);
            BulletId = bulletId;
            BulletMeta = meta;
            // GetTargetLayer reads the id and the settings, so both must be stored before this.
            Mask = meta is null ? PhysicsLayer.None : GetTargetLayer();
            // A thrown bullet is aimed by the radius of its landing marker, not by its collider.
            Radius = meta is ResMetaThrowBullet thrown ? thrown.TargetEffectRadius : ComPhysics2D.GetPhysicsRadius(bulletId);
            // Stays 0 for a bullet without movement settings, so check it before dividing by it.
            Speed = ComBase.GetComMeta<ResMetaMovement>(bulletId)?.Speed ?? 0;
        }

        public void Reset() => Set(0);

        private PhysicsLayer GetTargetLayer()
        {
            if (BulletType != BulletType.Direction || ComBase.GetComMeta<ResMetaPhysics2D>(BulletId) is not { } physics)
            {
                return PhysicsLayer.Unit;
            }

            // Unit wins if both layers are present; Body is the fallback and is not itself checked
            // for.
            return PhysicsUtility.Check(physics.CMask | physics.Category, PhysicsLayer.Unit) ? PhysicsLayer.Unit : PhysicsLayer.Body;
        }
    }
}
