namespace Tussle.Battle.Kernel;

/// <summary>
/// The battle as it is seen and heard. The simulation tells it what happened, and nothing it answers reaches state.
/// Whether the local player is concerned, or the camera near, is for the view to ask. Empty resource paths are ignored.
/// </summary>
public partial interface IBattleView
{
    IEntityView CreateEntityView();

    /// <summary>Shows an effect for some seconds. With <paramref name="clip"/> it is skipped far from the camera.</summary>
    IEffectView? ShowEffect(string? resPath, uint skinId, in ViewPlace place, float showTime, bool clip = true);

    /// <summary>Shows an effect until it is released.</summary>
    IEffectView? CreateEffect(string? resPath, uint skinId, in ViewPlace place);

    /// <summary>Returns the handle for <see cref="StopSound"/>; 0 when nothing plays.</summary>
    uint PlaySound(string? resPath, uint skinId, in ViewPlace place, bool loop = false, float volume = 1);

    void StopSound(uint handle);

    /// <param name="scale">How large the effect is shown, as <see cref="ViewPlace.Scale"/>, so that its drawings are readied at that size.</param>
    void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale);

    void WarmupAudio(string audioPath, uint skinId);

    /// <summary>Loads the icon and the model of an entity kind, with as many copies of the model as may show at once.</summary>
    void WarmupPerformerRes(ResMetaPerformer res, uint skinId, int copies);

    /// <summary>Readies the drawings of an entity kind's model for showing it shrunk down to this scale.</summary>
    void WarmupShrunkPerformer(ResMetaPerformer res, uint skinId, long smallestScale);

    /// <summary>Readies the letters of a text that the battle may show, such as a skill's name or a buff's floating word.</summary>
    void WarmupLetters(string text);
}

/// <summary>The view of a battle that nobody watches.</summary>
public partial class HeadlessBattleView : IBattleView
{
    public virtual IEntityView CreateEntityView() => HeadlessEntityView.Shared;

    public virtual IEffectView? ShowEffect(string? resPath, uint skinId, in ViewPlace place, float showTime, bool clip = true) => null;

    public virtual IEffectView? CreateEffect(string? resPath, uint skinId, in ViewPlace place) => null;

    public virtual uint PlaySound(string? resPath, uint skinId, in ViewPlace place, bool loop = false, float volume = 1) => 0;

    public virtual void StopSound(uint handle) { }

    public virtual void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale) { }

    public virtual void WarmupAudio(string audioPath, uint skinId) { }

    public virtual void WarmupPerformerRes(ResMetaPerformer res, uint skinId, int copies) { }

    public virtual void WarmupShrunkPerformer(ResMetaPerformer res, uint skinId, long smallestScale) { }

    public virtual void WarmupLetters(string text) { }
}
