namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCameraShake"/>.</summary>
public sealed class FcCameraShakeMeta
{
    /// <summary>A run of entities whose players feel the shake. Without one, everybody does.</summary>
    public FsParamIndex Target = FsParamIndex.Invalid;

    public FsIntParam Cnt = new() { Int = 1 };
    public float Radius = 0.1f;
}

/// <summary>Shakes the camera for the clip's duration, even if the clip ends sooner.</summary>
[FunctionClipDesc("Camera", "Camera shake")]
[ResMeta(typeof(FcCameraShakeMeta))]
public sealed class FcCameraShake : FunctionClip<FcCameraShake, FcCameraShakeMeta>
{
    protected override void OnStart()
    {
        var seconds = DurationMs / 1000f;
        if (Meta.Target == FsParamIndex.Invalid)
        {
            BattleHost.View.ShakeCamera(Meta.Radius, seconds);
            return;
        }

        foreach (var entity in Param.GetEntities(Meta.Target, Meta.Cnt.GetInt(Param)))
        {
            BattleHost.View.ShakeCamera(Meta.Radius, seconds, onlyForHost: entity);
        }
    }
}
