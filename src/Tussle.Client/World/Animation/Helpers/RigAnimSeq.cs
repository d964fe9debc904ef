/*
 * Queues the whole sequence on the rig state at once, so no coroutine is needed to step through
 * it; it is queued anew on enabling and whenever the skeleton is rebuilt, if PlayOnAwake is set.
 */
namespace Tussle.Client.World;

/// <summary>Plays a rig's clips one after another on its first track.</summary>
public sealed class RigAnimSeq : Component
{
    /// <summary>Unless set, the one on this node.</summary>
    public RigAnimator? RigAnim { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether the last clip loops.</summary>
    public bool Loop { get; set; }

    public string[] Anims { get; set; } = [];

    public void Play()
    {
        if (RigAnim?.State is not { } state)
        {
            return;
        }

        if (Anims.Length > 0)
        {
            state.ClearTracks();
            if (!TryQueue(state))
            {
                // A missing clip drops the whole sequence, including the clips queued before it.
                state.ClearTracks();
            }
        }

        // Poses the rig at once instead of at its next update.
        RigAnim.UpdateNow();
    }

    protected override void OnCreate() => RigAnim ??= GetComponent<RigAnimator>();

    protected override void OnEnable()
    {
        if (RigAnim is not null)
        {
            RigAnim.SkeletonRebuilt += OnRigReset;
            OnRigReset(RigAnim);
        }
    }

    protected override void OnDisable() => RigAnim?.SkeletonRebuilt -= OnRigReset;

    private void OnRigReset(RigAnimator animator)
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    private bool TryQueue(RigState state)
    {
        float delay = 0;
        for (var i = 0; i < Anims.Length; i++)
        {
            var isLast = i == Anims.Length - 1;
            // Each delay counts from the start of the clip before, so it is that clip's end time:
            // after clips of 1 and 2 seconds, the second is queued with 1 and the third with 2.
            var entry = delay <= 0 && !isLast
                ? state.SetAnimation(track: 0, Anims[i], loop: false)
                : state.QueueAnimation(track: 0, Anims[i], isLast && Loop, delay);
            if (entry is null)
            {
                return false;
            }

            delay = entry.EndTime;
        }

        return true;
    }
}
