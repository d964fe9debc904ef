/*
 * Each update asks the clip for the mirrored skill that answers to the aimed one, converts the
 * player's axis for it, and moves a second indicator that stays open until either skill is
 * missing.
 */
using Tussle.Battle.Sequences;

namespace Tussle.Client.World;

/// <summary>While the player aims a skill, shows the aim of the unit that copies the player's inputs.</summary>
internal sealed class MirroredAim(FcCopySkillInput clip) : IPresentationUpdator
{
    private ISkillIndicator? _indicator;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public void UpdatePresentation()
    {
        if (GameWorld.Instance.CurrentSkillIndicator is not { BindSkill: { Entity: not null } aimed } own
            || clip.FindMirroredSkill(aimed) is not { } mirrored)
        {
            HideIndicator();
            return;
        }

        var axis = Vector2.Zero;
        if (own.CurrentAxis is { } ownAxis)
        {
            axis = clip.ConvertAxis(aimed, new Vector2d(ownAxis), mirrored).ToVector2();
            if (clip.Meta.AdjustDir && own is DirSkillIndicator direction)
            {
                direction.ShowAxisPos = true;
            }
        }

        // Auto-selection is off, so a point indicator takes the converted axis at once instead of
        // a default position.
        _indicator ??= SkillIndicators.Open(mirrored, axis, autoSelect: false);
        _indicator?.SetAxis(axis);
    }

    public void HideIndicator()
    {
        SkillIndicators.Close(_indicator);
        // The closed node may be back in the pool, so the next valid update must open another.
        _indicator = null;
    }
}
