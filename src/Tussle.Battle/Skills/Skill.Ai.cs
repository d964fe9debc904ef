/*
 * Builds the SkillInput of a computer player and sends it through ProcessInput. Both AiCastSkill
 * overloads reduce the aim to an angle and a reach, which is a share of CastDistance. Scatter adds
 * random errors to them, and PressAndRelease sends the result.
 */
namespace Tussle.Battle.Skills;

// Casting for computer players and units. A bias of 1 aims up to 30 degrees off.
public abstract partial class Skill
{
    private const long MaxAimError = 523_598;
    private const long MaxReachError = FixedMath.One / 4;

    /// <summary>Without a target the skill aims by itself.</summary>
    public virtual void AiCastSkill(Entity? target, long bias)
    {
        if (target is null)
        {
            PressAndRelease(default);
            return;
        }

        var delta = target.Transform2D.Pos - Transform.Pos;
        // Without a cast distance there is nothing to divide by, and Scatter then returns a bare
        // direction and ignores the reach.
        var reach = CastDistance > 0 ? delta.Magnitude().FixDiv(CastDistance) : 0;
        PressAndRelease(new SkillInput { TargetId = target.ID, DirAxis = Scatter(delta.ToAngle(), reach, bias) });
    }

    public virtual void AiCastSkill(Vector2d dirAxis, long bias)
    {
        PressAndRelease(new SkillInput { DirAxis = Scatter(dirAxis.ToAngle(), dirAxis.Magnitude(), bias) });
    }

    private Vector2d Scatter(long angle, long reach, long bias)
    {
        var spread = bias.FixMul(MaxAimError);
        var dir = Vector2d.CreateRotation(angle + Context.Random.NextLong(-spread, spread));
        if (CastDistance <= 0)
        {
            return dir;
        }

        // The bias widens only the angle, not the reach error. A target at 6 with a CastDistance
        // of 8 has reach 0.75, which scatters between 0.5 and 1; the cap keeps the aim within
        // range.
        return dir.FixMul(Math.Min(reach + Context.Random.NextLong(-MaxReachError, MaxReachError), FixedMath.One));
    }

    private void PressAndRelease(SkillInput input)
    {
        // Press and release carry the same aim, and a skill with none of these flags gets no
        // input.
        if ((CtrlFlag & (CtrlFlag.Press | CtrlFlag.Drag)) != 0)
        {
            ProcessInput(input with { Type = SkillInputType.Press });
        }

        if ((CtrlFlag & CtrlFlag.Release) != 0)
        {
            ProcessInput(input with { Type = SkillInputType.Release });
        }
    }
}
