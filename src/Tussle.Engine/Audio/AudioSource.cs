namespace Tussle.Engine.Audio;

/// <summary>Plays one clip at a time, the same on both ears wherever its node is. It stops when it is deactivated.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;

    [NotCloned]
    private Playback? _playback;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip != value)
            {
                Stop();
                _clip = value;
            }
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _playback?.Volume = value;
        }
    } = 1;

    /// <summary>The playback speed, which also shifts the tone.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            _playback?.Pitch = value;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _playback?.Loop = value;
        }
    }

    public bool IsPlaying => _playback is { IsFinished: false };

    /// <summary>How far into the clip it is, in seconds; 0 when it is not playing.</summary>
    public float Time => IsPlaying ? _playback!.Seconds : 0;

    /// <summary>Plays the clip from its beginning. Does nothing without a clip or while deactivated.</summary>
    public void Play()
    {
        Stop();
        if (_clip.IsAlive() && IsActiveAndEnabled)
        {
            _playback = AudioMixer.Start(_clip, Volume, Pitch, Loop);
        }
    }

    public void Stop()
    {
        if (_playback is not null)
        {
            AudioMixer.Release(_playback);
            _playback = null;
        }
    }

    protected override void OnDisable() => Stop();
}
