/*
 * Serves the clips of sequences: effects made only in view, sounds at the listener, camera shakes
 * and mirrored aims. A mirrored aim lives in _mirroredAims and among the presentation updators,
 * and Begin and End keep the two in step.
 */
using Tussle.Battle.Sequences;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    private readonly Dictionary<FcCopySkillInput, MirroredAim> _mirroredAims = [];

    public override IEffectView? CreateEffectInView(string? resPath, uint skinId, in ViewPlace place)
    {
        var (parent, pos, _, _) = ScenePlace.Of(place);
        // Adds the offset to the parent's position without its rotation or scale. Out of view
        // nothing is created and the caller gets null.
        return GameStuff.CheckInCamera((parent?.Position ?? Vector3.Zero) + pos, r: 0) ? CreateEffect(resPath, skinId, place) : null;
    }

    public override uint PlaySoundAtListener(string? resPath, uint skinId, bool loop, float volume) =>
        SkinUtility.PlaySound(resPath, skinId, AudioManager.Instance.AudioListenerNode, loop, volume);

    public override void ShakeCamera(float radius, float seconds, Entity? onlyForHost = null, Vector2d? origin = null)
    {
        var camera = GetCameraFor(onlyForHost);
        if (origin is { } pos)
        {
            camera?.AddShake(pos.ToVector2(), radius, seconds);
        }
        else
        {
            camera?.AddShake(radius, seconds);
        }
    }

    public override void BeginMirroredAim(FcCopySkillInput clip, Entity watched)
    {
        // Ends an aim still running for this clip, whose updator would otherwise stay registered
        // once its entry is overwritten.
        EndMirroredAim(clip);
        if (watched == GameStuff.HostEntity)
        {
            GameStuff.AddPresentationUpdator(_mirroredAims[clip] = new MirroredAim(clip));
        }
    }

    public override void EndMirroredAim(FcCopySkillInput clip)
    {
        // A clip without an aim, such as one watching another's entity, passes through with no
        // effect.
        if (_mirroredAims.Remove(clip, out var aim))
        {
            aim.HideIndicator();
            GameStuff.RemovePresentationUpdator(aim);
        }
    }
}
