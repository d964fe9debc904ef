namespace Tussle.Engine.Animation;

/// <summary>Plays clips by name. Wherever the name is left out, the first clip is meant. Hiding or disabling it stops it.</summary>
public sealed class ClipPlayer : ClipRunner
{
    private const float DefaultFadeSeconds = 0.3f;

    public ClipPlayer()
    {
    }

    public ClipPlayer(params AnimationClip[] clips) => Clips.AddRange(clips);

    /// <summary>Whether the default clip starts each time the player is shown.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public bool IsPlaying => Current is not null;

    public bool IsPlayingClip(string name) => Current?.Name == name;

    /// <summary>Starts a clip, unless that one is playing already. False when there is no such clip.</summary>
    public bool Play(string? name = null) => CrossFade(name, seconds: 0);

    /// <summary>Like <see cref="Play"/>, but blends in from the pose that the earlier clips left.</summary>
    public bool CrossFade(string? name, float seconds = DefaultFadeSeconds)
    {
        var clip = GetClip(name);
        if (clip is not null && clip != Current)
        {
            Begin(clip, seconds);
        }

        return clip is not null;
    }

    /// <summary>Plays a clip from its start, even if it is playing.</summary>
    public bool Restart(string? name = null)
    {
        Stop(name);
        return Play(name);
    }

    /// <summary>Stops whatever plays, or only the named clip. The nodes stay as they are.</summary>
    public void Stop(string? name = null)
    {
        if (name is null || IsPlayingClip(name))
        {
            Halt();
        }
    }

    /// <summary>Takes the playing clip back to its start.</summary>
    public void Rewind()
    {
        if (Current is { } clip)
        {
            Begin(clip);
        }
    }

    /// <summary>Poses the nodes as a clip has them at a time, without playing it or raising events.</summary>
    public void Sample(string? name = null, float time = 0)
    {
        if (GetClip(name) is { } clip)
        {
            Pose(clip, time);
        }
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && !IsPlaying)
        {
            Play();
        }
    }
}
