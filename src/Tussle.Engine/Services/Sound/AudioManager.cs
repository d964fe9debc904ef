using Tussle.Core.Diagnostics;
using Tussle.Engine.Audio;

namespace Tussle.Engine.Services;

/// <summary>
/// Plays the music on one source and sound effects on a pool of them, fading with their distance from the listener.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("Common/AudioManager")]
public sealed partial class AudioManager : PrefabSingleton<AudioManager>, ITemplateRoot
{
    /// <summary>Music stays behind the effects, and has room to grow louder when it speeds up.</summary>
    private const float MusicLevel = 0.5f;

    private readonly Dictionary<string, AudioClip?> _audioClipDict = [];
    private float _defaultBgmVolume;
    private float _bgmVolume = 1;

    /// <summary>The listening point. Move it with the camera.</summary>
    public Node AudioListenerNode { get; private set; } = null!;

    /// <summary>The parent of all sound sources.</summary>
    public Node AudioNode { get; private set; } = null!;

    public AudioSource BgmSource { get; private set; } = null!;

    public bool BgmEnable
    {
        get => BgmSource.Node.ActiveSelf;
        set
        {
            BgmSource.Node.SetActive(value);
            if (value && BgmSource is { Clip: not null, IsPlaying: false, Loop: true })
            {
                BgmSource.Play();
            }
        }
    }

    public float BgmVolume
    {
        get => _bgmVolume;
        set
        {
            _bgmVolume = value;
            RefreshBgmVolume();
        }
    }

    public Node BuildLayout()
    {
        var root = new Node(nameof(AudioManager));
        AudioListenerNode = root.CreateChild("Listener");
        AudioNode = root.CreateChild("Sounds");
        BgmSource = root.CreateChild("Music").AddComponent(new AudioSource { Volume = MusicLevel });
        return root;
    }

    /// <summary>The clip of a key with a folder, such as "Sounds/Click". A missing one is remembered as null.</summary>
    public AudioClip? GetAudioClip(string? clipName)
    {
        if (string.IsNullOrEmpty(clipName))
        {
            return null;
        }

        if (!_audioClipDict.TryGetValue(clipName, out var clip))
        {
            var start = AllocationSites.Enter();
            _audioClipDict[clipName] = clip = clipName.Contains('/') ? ResourceManager.Load<AudioClip>(clipName) : null;
            AllocationSites.Leave(typeof(AudioClip), clipName, start);
        }

        return clip;
    }

    /// <summary>
    /// Lets go of the clips loaded so far, so that unloading the resources frees them. Those playing stay with their sources.
    /// </summary>
    public void ForgetClips() => _audioClipDict.Clear();

    /// <summary>Loops a track from its beginning. A missing one stops the music.</summary>
    public void SetBgm(string? clipName) => PlayBgm(clipName, loop: true);

    /// <summary>Plays a track once; the music then stays silent.</summary>
    public void SetTmpBgm(string? clipName) => PlayBgm(clipName, loop: false);

    /// <summary>Faster music is also louder.</summary>
    public void SetBgmSpeed(float speed)
    {
        BgmSource.Pitch = speed;
        RefreshBgmVolume();
    }

    protected override void Initialize()
    {
        MaxSourceDistance = Math.Max(SourceFadeDistance, MaxSourceDistance);
        _defaultBgmVolume = BgmSource.Volume;

        for (var i = 0; i < PreAllocSourceCount; i++)
        {
            _freeSoundSourceList.Add(CreateSource());
        }

        // Every sound that may play at once, one fading out after each, and the music: a battle's sounds start in its frames.
        AudioMixer.Reserve((2 * MaxSoundCount) + 1);
    }

    private void PlayBgm(string? clipName, bool loop)
    {
        BgmSource.Clip = GetAudioClip(clipName);
        BgmSource.Loop = loop;
        BgmSource.Play();
    }

    private void RefreshBgmVolume() => BgmSource.Volume = _defaultBgmVolume * BgmSource.Pitch * _bgmVolume;
}
