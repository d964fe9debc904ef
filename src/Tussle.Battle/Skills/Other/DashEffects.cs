namespace Tussle.Battle.Skills;

/// <summary>The bow wave of a dash and the two streaks at its sides. All are drawn heading right.</summary>
internal sealed class DashEffects
{
    /// <summary>In a dash nearly straight up or down, the streaks mirror each other.</summary>
    private const long UprightBand = FixedMath.One / 10;

    /// <summary>A dash shows its streak at either side.</summary>
    public const int StreakCount = 2;

    private readonly SkillEffect _front = new();
    private readonly SkillEffect _left = new();
    private readonly SkillEffect _right = new();

    public void Show(SkillDashMeta meta, uint skinId, Entity caster, Vector2d dir)
    {
        var place = ViewPlace.On(caster, ViewAnchor.Scaled) with { Angle = dir.ToAngle() };
        var side = dir.rotatedLeft.FixMul((caster.Physics2D?.Radius ?? 0) / 2);

        Show(_front, meta.FrontRes, skinId, place with { Pos = new Vector2d(0, caster.Transform2D.LocalHeight / 2) });
        Show(_left, meta.BackRes, skinId, place with { Pos = side, FlipY = dir.x <= -UprightBand });
        Show(_right, meta.BackRes, skinId, place with { Pos = -side, FlipY = dir.x <= UprightBand });
    }

    public void Hide()
    {
        _front.Hide();
        _left.Hide();
        _right.Hide();
    }

    public void Release()
    {
        _front.Release();
        _left.Release();
        _right.Release();
    }

    private static void Show(SkillEffect effect, string? resPath, uint skinId, in ViewPlace place)
    {
        effect.Show(resPath, skinId, place);
        effect.View?.MoveTo(place);
    }
}
