/*
 * Runs a coroutine that restarts each clip by name and waits out its length before the next;
 * disabling stops it, and enabling begins again at the first clip if PlayOnAwake is set.
 */
namespace Tussle.Client.World;

/// <summary>Plays clips one after another.</summary>
public sealed class AnimSeq : Component
{
    /// <summary>Unless set, the one on this node.</summary>
    public ClipPlayer? Anim { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public float Delay { get; set; }

    /// <summary>Clips that <see cref="Anim"/> has.</summary>
    public AnimationClip[]? Clips { get; set; }

    public void Play()
    {
        // Two running sequences would cut into each other's clips.
        StopAllCoroutines();
        StartCoroutine(PlayClips());
    }

    protected override void OnCreate() => Anim ??= GetComponent<ClipPlayer>();

    protected override void OnEnable()
    {
        if (Anim is not null && PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator PlayClips()
    {
        if (Anim is null || Clips is null)
        {
            yield break;
        }

        // Stops whatever was playing before the delay, so it does not run on through the wait.
        Anim.Stop();
        if (Delay > 0)
        {
            yield return Wait.Seconds(Delay);
        }

        foreach (var clip in Clips)
        {
            Anim.Restart(clip.Name);
            yield return Wait.Seconds(clip.Length);
        }
    }
}
