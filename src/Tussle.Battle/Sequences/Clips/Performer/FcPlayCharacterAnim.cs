namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcPlayCharacterAnim"/>.</summary>
public sealed class FcPlayCharacterAnimMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;

    /// <summary>The layers that the animation silences.</summary>
    public AnimLayerMask Mask = AnimLayerMask.All;

    public string? AnimName;

    /// <summary>
    /// A loop with a positive priority is taken up again whenever something weaker plays. Stored records spell it so.
    /// </summary>
    public int Priorty;

    public bool Loop;

    /// <summary>The time scale. Unless it is positive, the played part is fitted to the clip's duration.</summary>
    public float Ts = 1;

    // The start and the end of the played part, as shares of the animation's length.
    public float St;
    public float Et = 1;

    /// <summary>Otherwise a loop goes on after the clip, and any other animation holds its last pose.</summary>
    public bool StopOnEnd = true;

    /// <summary>Builds the entity's model if it has none yet.</summary>
    public bool ForcePlay;
}

/// <summary>Plays a whole-body animation on a character.</summary>
[FunctionClipDesc("Performer", "Play character anim")]
[ResMeta(typeof(FcPlayCharacterAnimMeta))]
public sealed class FcPlayCharacterAnim : FunctionClip<FcPlayCharacterAnim, FcPlayCharacterAnimMeta>
{
    private IEntityView? Performer => Param.GetEntity(Meta.Target)?.Performer;

    private AnimMode Mode => Meta switch
    {
        { Loop: true } => AnimMode.Loop,
        { StopOnEnd: true } => AnimMode.Once,
        _ => AnimMode.Clamp,
    };

    private AnimSection Section => new(Meta.AnimName, Mode, Meta.Mask, Meta.Priorty)
    {
        From = Meta.St,
        To = Meta.Et,
        TimeScale = Meta.Ts,
        Seconds = Res.DurationMs / 1000f,
    };

    protected internal override void OnUpdate(int timeMs)
    {
        if (Meta is { Loop: true, Priorty: > 0 })
        {
            Performer?.ResumeAnimSection(Section, Res.GetProgress(timeMs));
        }
    }

    protected override void OnStart() => Performer?.PlayAnimSection(Section, Meta.ForcePlay);

    protected override void OnStop()
    {
        if (Meta.StopOnEnd)
        {
            Performer?.StopAnim(Meta.AnimName);
        }
    }
}
