namespace Tussle.Battle.Skills;

/// <summary>Keeps a buff on the owner while it is near a kind of terrain.</summary>
[ResMeta(typeof(SkillTerrainBuffMeta))]
public sealed class SkillTerrainBuff : SwitchedBuffSkill<SkillTerrainBuffMeta>
{
    protected override bool ConditionHolds()
    {
        var map = Context.Map;
        var cell = Transform.Pos.ToIntVec2();
        var lastX = Math.Min(map.Config.Width - 1, cell.x + Meta.Dist);
        var lastY = Math.Min(map.Config.Height - 1, cell.y + Meta.Dist);

        for (var x = Math.Max(0, cell.x - Meta.Dist); x <= lastX; x++)
        {
            for (var y = Math.Max(0, cell.y - Meta.Dist); y <= lastY; y++)
            {
                if (map.GetGrid(x, y).Has(Meta.Mask))
                {
                    return true;
                }
            }
        }

        return false;
    }
}

/// <summary>The settings of <see cref="SkillTerrainBuff"/>.</summary>
public sealed class SkillTerrainBuffMeta : PassiveBuffMeta
{
    public PhysicsLayer Mask;

    /// <summary>How many cells to each side of the owner's own count as near.</summary>
    public int Dist;
}
