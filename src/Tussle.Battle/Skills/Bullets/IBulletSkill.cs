namespace Tussle.Battle.Skills;

/// <summary>A skill that fires bullets of one kind.</summary>
public interface IBulletSkill
{
    uint BulletResId { get; }

    void AddBulletBuff(uint resId);

    void RemoveBulletBuff(uint resId);
}
