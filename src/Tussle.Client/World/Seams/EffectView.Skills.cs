namespace Tussle.Client.World;

// The spray of an emitting skill: it reaches as far as the skill does, and is as wide as the fan is there.
public sealed partial class EffectView
{
    private SkillEmit? _skill;

    public void StartSpray(SkillEmit skill)
    {
        StartFollowing();
        _skill = skill;
    }

    public void StopSpray() => StopFollowing();

    // The particles live just long enough to fly that far.
    private static void SetReach(ParticleSystem particles, float reach)
    {
        var speed = particles.Velocity.Length() + particles.StartSpeed.Upper;
        if (speed > 0)
        {
            particles.StartLifetime = reach / speed;
        }
    }

    private void UpdateSpray(SkillEmit skill)
    {
        Node.Position = skill.Entity.PerformerCtrl.CurPos + SceneUtility.LogicToScenePos(skill.NozzleOffset, skill.CastHeight);
        PointAlong(skill.TargetDir.ToVector2());
        if (GetComponentInChildren<ParticleSystem>() is not { } particles)
        {
            return;
        }

        var reach = skill.FindReach().FixToFloat();
        var angle = skill.CastAngle.FixToFloat();
        particles.StartSize = SprayWidth(reach, angle);
        SetReach(particles, reach * MathF.Cos(angle / 2));
    }

    /// <summary>How wide a fan of that angle is at that reach, which is the size of the spray's particles.</summary>
    public static float SprayWidth(float reach, float angle) => 2 * reach * MathF.Sin(angle / 2);
}
