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
        var (sin, cos) = MathF.SinCos(skill.CastAngle.FixToFloat() / 2);
        particles.StartSize = 2 * reach * sin;
        SetReach(particles, reach * cos);
    }
}
