/*
 * Shows a swing effect at a place, turned or mirrored to the swing's direction and played at the
 * attack's time scale, but only while the performer is visible.
 */
namespace Tussle.Client.World;

public sealed partial class EntityPerformerCtrl
{
    public override void ShowSwingEffect(string? resPath, in ViewPlace place, float showTime, DirMode mode, Vector2d dir)
    {
        if (!_visable)
        {
            return;
        }

        var (parent, pos, scale, _) = ScenePlace.Of(place);
        var isMirrored = dir.x < 0 && mode is (DirMode.FlipX or DirMode.RotateFlip);
        // The flipped scale already turns a mirrored swing around, so its direction is negated
        // first: (-1, 0) under RotateFlip gives angle 0.
        var angle = mode is DirMode.Rotate or DirMode.RotateFlip ? (isMirrored ? -dir : dir).ToVector2().ToDegrees() : 0;
        scale.X *= isMirrored ? -1 : 1;

        var effect = GameStuff.ShowEffect(resPath, Entity.SkinId, parent, pos, scale, Rotations.AboutZ(angle), showTime, clip: true);
        effect?.GetComponent<AnimSpeedCtrl>()?.SetSpeed(_attackTimeScale);
    }
}
