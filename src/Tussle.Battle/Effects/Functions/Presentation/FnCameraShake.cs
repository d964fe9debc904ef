namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCameraShake"/>.</summary>
public sealed class FnCameraShakeMeta
{
    /// <summary>Where the shake comes from. Without an origin it is equally strong everywhere.</summary>
    public EntitySelection Pos = EntitySelection.Executer;

    /// <summary>The entity whose player feels the shake. Without one, everybody does.</summary>
    public EntitySelection Receiver;

    public float Radius = 0.1f;
    public float Time = 0.1f;
}

/// <summary>Shakes the camera once.</summary>
[ResMeta(typeof(FnCameraShakeMeta))]
public sealed class FnCameraShake : Function<FnCameraShakeMeta>
{
    protected override bool Exec(FnCameraShakeMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var receiver = meta.Receiver.GetEntity(executor, target);
        var origin = meta.Pos.GetEntity(executor, target)?.Transform2D?.Pos;
        if ((receiver is not null || meta.Receiver == EntitySelection.None) && (origin is not null || meta.Pos == EntitySelection.None))
        {
            BattleHost.View.ShakeCamera(meta.Radius, meta.Time, receiver, origin);
        }

        return true;
    }
}
