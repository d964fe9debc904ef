/*
 * Shows the effects and plays the sounds of a bullet's hits and of its end. Hits on units and
 * bullets use the effect on an entity, hits on walls and blocks the other, and both pass through
 * ShowImpact, which adds the hit sound. ProcessExplode shows the destroy effect before it destroys
 * the entity, since place, angle and skin are read from the bullet.
 */
namespace Tussle.Battle.Weapons;

public partial class ComBullet
{
    private const float SoundVolume = 0.3f;

    public void ShowHitEffect(Entity? hitTarget)
    {
        if (hitTarget is null)
        {
            return;
        }

        var place = ViewPlace.On(hitTarget) with { Angle = Transform.Angle };
        if (BulletMeta.HeDir == HitEffectDir.ReflectionDir)
        {
            var (offset, angle) = GetImpactFrom(hitTarget.Transform2D.Pos);
            // The offset goes in without the target's position, as this place is made on the
            // target; ShowHitBlockEffect starts from the bullet's place and adds the collider's
            // position itself.
            place = place with { Pos = offset, Height = Transform.HeightPos, Angle = angle };
        }

        ShowImpact(BulletMeta.HitEffect, place, BulletMeta.HeTime);
    }

    public void ShowHitBlockEffect(SimCollider collider)
    {
        var place = ViewPlace.At(Entity) with { Angle = Transform.Angle };
        if (BulletMeta.HeDir == HitEffectDir.ReflectionDir)
        {
            var (offset, angle) = GetImpactFrom(collider.Pos);
            place = place with { Pos = collider.Pos + offset, Angle = angle };
        }

        // Without a terrain effect the hit effect stands in, with its own show time.
        if (string.IsNullOrEmpty(BulletMeta.HitTerrainEffect))
        {
            ShowImpact(BulletMeta.HitEffect, place, BulletMeta.HeTime);
        }
        else
        {
            ShowImpact(BulletMeta.HitTerrainEffect, place, BulletMeta.HteTime);
        }
    }

    public void ShowDestroyEffect(long scale)
    {
        var angle = BulletMeta.DeDir == DestroyEffectDir.Bullet ? Transform.Angle : 0;
        var place = ViewPlace.At(Entity) with { Angle = angle, Scale = scale };
        BattleHost.View.ShowEffect(BulletMeta.DestroyEffect, Entity.SkinId, place, BulletMeta.DeTime);
        PlaySound(BulletMeta.DestroyAudio);
    }

    // Where the bullet's tip is, seen from the centre of what it hit, and the angle from there towards the bullet.
    private (Vector2d Offset, long Angle) GetImpactFrom(Vector2d center)
    {
        var towardsBullet = Transform.Pos - center;
        // Normalize cuts the vector to length one and returns its old length: from 5 away with
        // scale 2, the offset is 4 long.
        var distance = towardsBullet.Normalize();
        return (towardsBullet.FixMul(distance - (Transform.Scale / 2)), towardsBullet.ToAngle());
    }

    private void ShowImpact(string? effect, in ViewPlace place, float showTime)
    {
        BattleHost.View.ShowEffect(effect, Entity.SkinId, place, showTime)?.UseDefaultLayer();
        PlaySound(BulletMeta.HitAudio);
    }

    private void PlaySound(string? audio) => BattleHost.View.PlaySound(audio, Entity.SkinId, ViewPlace.At(Entity), volume: SoundVolume);
}
