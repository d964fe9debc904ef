/*
 * Carries the simulation's requests to effects, sounds and the camera. A ViewPlace is resolved by
 * ScenePlace.Of into a parent and local placement, and effects are wrapped in an EffectView as the
 * simulation's handle. IsHost and GetCameraFor decide what concerns the local player, and the
 * class's other methods use them too.
 */
namespace Tussle.Client.World;

/// <summary>Shows and plays what the simulation reports. Each <see cref="GameWorld"/> has its own.</summary>
public sealed partial class BattleView : HeadlessBattleView
{
    public override IEntityView CreateEntityView() => new EntityPerformerCtrl();

    public override IEffectView? ShowEffect(string? resPath, uint skinId, in ViewPlace place, float showTime, bool clip = true)
    {
        var (parent, pos, scale, rot) = ScenePlace.Of(place);
        return EffectView.On(GameStuff.ShowEffect(resPath, skinId, parent, pos, scale, rot, showTime, clip));
    }

    public override IEffectView? CreateEffect(string? resPath, uint skinId, in ViewPlace place)
    {
        var (parent, pos, scale, rot) = ScenePlace.Of(place);
        var effect = SkinUtility.AllocPrefab(resPath, skinId, parent, pos, scale, rot);
        // Needs the parent to be set already, which AllocPrefab has done.
        SceneUtility.TakeParentLayer(effect);
        return EffectView.On(effect);
    }

    /// <summary>
    /// With an entity the sound is tied to its root node; without one it plays at a fixed scene
    /// position.
    /// </summary>
    public override uint PlaySound(string? resPath, uint skinId, in ViewPlace place, bool loop = false, float volume = 1) =>
        place.Entity is { } entity
            ? SkinUtility.PlaySound(resPath, skinId, entity.PerformerCtrl.RootNode, loop, volume)
            : SkinUtility.PlaySound(resPath, skinId, SceneUtility.LogicToScenePos(place.Pos), loop, volume);

    public override void StopSound(uint handle) => AudioManager.Instance.StopSound(handle);

    public override void AddCameraLock(ICameraLock cameraLock, Entity? onlyForHost = null)
    {
        var camera = GetCameraFor(onlyForHost);
        camera?.AddLockTarget(cameraLock);
        if (cameraLock.JumpsAtStart)
        {
            // Refreshed after the lock is added, so that the jump takes it into account.
            camera?.Refresh(immediately: true);
        }
    }

    public override void RemoveCameraLock(ICameraLock cameraLock)
    {
        // The order matters: the camera jumps only if this lock was really removed, not when it
        // had been withheld from this client.
        if (BattleCamera.Instance is { } camera && camera.RemoveLockTarget(cameraLock) && cameraLock.JumpsAtFinish)
        {
            camera.Refresh(immediately: true);
        }
    }

    private static bool IsHost(Entity entity) => entity == GameStuff.HostEntity;

    /// <summary>
    /// Null means the shake or lock is for everyone; another player's entity yields no camera, and
    /// callers then do nothing.
    /// </summary>
    private static BattleCamera? GetCameraFor(Entity? onlyForHost) =>
        onlyForHost is null || IsHost(onlyForHost) ? BattleCamera.Instance : null;
}
