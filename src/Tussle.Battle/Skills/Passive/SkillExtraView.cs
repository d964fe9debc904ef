/*
 * Runs as an aura that needs no input, driven by the base class's states. UpdateReady moves to
 * Using as soon as the owner is alive, and Update then runs UpdateUsing in the same frame. From
 * there each frame activates, for the owner's camp, the bush cells that the circle around the
 * owner touches. Death leads back to Ready, and ExitUsing hides the effect that EnterUsing showed.
 */
namespace Tussle.Battle.Skills;

/// <summary>Shows the owner's camp what hides in the bushes near the owner.</summary>
[ResMeta(typeof(SkillExtraViewMeta))]
public sealed class SkillExtraView : Skill<SkillExtraViewMeta>
{
    private readonly SkillEffect _effect = new();

    public override CastType CastType => CastType.None;

    protected override void Warmup(SkillExtraViewMeta meta, uint skinId) => Warmupper.WarmupArtRes(meta.Effect, skinId, scale: 2 * meta.Radius);

    protected override void OnUninitialize() => _effect.Release();

    protected override void UpdateReady()
    {
        if (IsOwnerAlive)
        {
            ChangeState(SkillState.Using);
        }
    }

    protected override void EnterUsing() => _effect.Show(Meta.Effect, SkinId, CircleOnOwner(Meta.Radius));

    protected override void UpdateUsing()
    {
        if (!IsOwnerAlive)
        {
            ChangeState(SkillState.Ready);
            return;
        }

        var pos = Transform.Pos;
        for (var y = (pos.y - Meta.Radius).FixToInt(); y <= (pos.y + Meta.Radius).FixToInt(); y++)
        {
            for (var x = (pos.x - Meta.Radius).FixToInt(); x <= (pos.x + Meta.Radius).FixToInt(); x++)
            {
                var grid = Context.Map.GetGrid(x, y);
                // The loops cover the square around the circle, and this test drops the corners.
                // With radius 2 and the owner at 5.5 on both axes, cell (7, 6) gives 2.25 + 0.25 =
                // 2.5, which is within 4; cell (7, 7) gives 4.5 and is left out.
                if (grid.Has(PhysicsLayer.Bush) && SqrGap(pos.x, x) + SqrGap(pos.y, y) <= Meta.Radius.FixSquare())
                {
                    grid.HiddenLayer?.ActiveCamp(Entity.CampId);
                }
            }
        }
    }

    protected override void ExitUsing() => _effect.Hide();

    /// <summary>The squared distance, along one axis, from a coordinate to the nearest point of a cell.</summary>
    private static long SqrGap(long coordinate, int cell)
    {
        return (coordinate - FixedMath.Clamp(coordinate, FixedMath.IntToFix(cell), FixedMath.IntToFix(cell + 1))).FixSquare();
    }
}

/// <summary>The settings of <see cref="SkillExtraView"/>.</summary>
public sealed class SkillExtraViewMeta
{
    [Fixed] public long Radius = 2 * FixedMath.One;
    [ResourcePath] public string? Effect;
}
