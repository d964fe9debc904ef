namespace Tussle.Client.World;

/// <summary>Freezes the character in its pose.</summary>
public sealed class BuffEffectPauseAnim : BuffEffect
{
    // Kept, because the model may be swapped or gone by the time that the buff ends.
    private CharacterPerformer? _paused;

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        _paused = performer.PerformerObj as CharacterPerformer;
        _paused?.PauseAnim();
    }

    public override void Uninitialize()
    {
        if (_paused?.Entity == Performer.Entity)
        {
            _paused.ResumeAnim();
        }

        _paused = null;
        base.Uninitialize();
    }

    public override void UpdatePresentation()
    {
    }
}
