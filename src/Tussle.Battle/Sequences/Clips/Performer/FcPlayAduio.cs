namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcPlayAduio"/>.</summary>
public sealed class FcPlayAduioMeta
{
    [ResourcePath] public string? AudioRes;
    public float Volume = 1;

    /// <summary>The entity at which the sound plays. Without a slot it is heard alike everywhere.</summary>
    public FsParamIndex Pos = FsParamIndex.Param0;

    public bool Attach;
    public bool Loop;
}

/// <summary>Plays a sound. A loop ends with the clip, and any other plays to its end. Stored records spell the name so.</summary>
[FunctionClipDesc("Performer", "Play aduio")]
[ResMeta(typeof(FcPlayAduioMeta))]
public sealed class FcPlayAduio : FunctionClip<FcPlayAduio, FcPlayAduioMeta>
{
    private uint _soundHandle;

    protected override void OnStart()
    {
        _soundHandle = 0;
        if (Meta.Pos == FsParamIndex.Invalid)
        {
            _soundHandle = BattleHost.View.PlaySoundAtListener(Meta.AudioRes, SkinId, Meta.Loop, Meta.Volume);
        }
        else if (Param.GetEntity(Meta.Pos) is { } entity)
        {
            var place = Meta.Attach ? ViewPlace.On(entity) : ViewPlace.At(entity);
            _soundHandle = BattleHost.View.PlaySound(Meta.AudioRes, SkinId, place, Meta.Loop, Meta.Volume);
        }
    }

    protected override void OnStop()
    {
        if (Meta.Loop && _soundHandle != 0)
        {
            BattleHost.View.StopSound(_soundHandle);
            _soundHandle = 0;
        }
    }

    protected override void Warmup(FcPlayAduioMeta meta, uint skinId) => Warmupper.WarmupAudio(meta.AudioRes, skinId);
}
