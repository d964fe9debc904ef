/*
 * Keeps a chain of delayed calls going while the component is enabled. Enabling schedules DoPlay,
 * each DoPlay starts the clip and schedules the next one, and disabling cancels the pending call.
 */
using Tussle.Engine.Animation;

namespace Tussle.Engine.Effects;

/// <summary>Plays a decoration's default clip again and again, after random pauses.</summary>
public sealed class RandomPlayAnim : Component
{
    /// <summary>
    /// A clone that took over true would return early from SetPlay in OnEnable and never schedule a
    /// call.
    /// </summary>
    [NotCloned]
    private bool _play;

    /// <summary>Unless set, the player on the same node.</summary>
    public ClipPlayer? Anim { get; set; }

    public float DelayMin { get; set; } = 1;

    public float DelayMax { get; set; } = 5;

    public void SetPlay(bool play)
    {
        if (play == _play)
        {
            return;
        }

        _play = play;
        if (play)
        {
            ScheduleNext();
        }
        else
        {
            CancelCall(DoPlay);
        }
    }

    public void DoPlay()
    {
        if (Anim.IsAlive())
        {
            Anim.Play();
        }

        // The chain goes on without a live player, so one assigned later plays at the next call.
        ScheduleNext();
    }

    protected override void OnCreate() => Anim ??= GetComponent<ClipPlayer>();

    protected override void OnEnable() => SetPlay(true);

    protected override void OnDisable() => SetPlay(false);

    private void ScheduleNext() => CallLater(DoPlay, SceneRandom.Range(DelayMin, DelayMax));
}
