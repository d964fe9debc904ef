using Tussle.Engine.Audio;

namespace Tussle.Engine.Services;

// Every way of starting a sound answers the id to stop it with, or 0 when nothing was started.
public sealed partial class AudioManager
{
    public const int PreAllocSourceCount = 10;
    public const int MaxSoundCount = 64;

    private readonly FastList<AudioSource> _freeSoundSourceList = new(MaxSoundCount);
    private readonly List<AudioHandle> _usingSoundList = new(MaxSoundCount);
    private uint _soundHandleId;
    private float _soundVolume = 1;

    /// <summary>Sounds have their full volume up to this distance.</summary>
    public float SourceFadeDistance { get; set; } = 20;

    /// <summary>Sounds are silent from this distance on.</summary>
    public float MaxSourceDistance { get; set; } = 30;

    public bool AudioEnable
    {
        get => AudioNode.ActiveSelf;
        set => AudioNode.SetActive(value);
    }

    /// <summary>A factor on all sound effects, those playing included.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            if (_soundVolume == value)
            {
                return;
            }

            _soundVolume = value;
            foreach (var handle in _usingSoundList)
            {
                RefreshVolume(handle);
            }
        }
    }

    /// <summary>The share of its volume that a sound keeps at a distance.</summary>
    public float GetVolume(float dist) => dist >= MaxSourceDistance
        ? 0
        : 1 - FloatMath.InverseLerp(SourceFadeDistance, MaxSourceDistance, dist);

    public uint PlaySound(string? clipName, float volume = 1) => PlaySound(clipName, AudioListenerNode.Position, volume);

    public uint PlaySound(string? clipName, Vector3 pos, float volume = 1) => PlaySound(clipName, null, pos, loop: false, volume);

    /// <summary>Plays once where the node is now.</summary>
    public uint PlaySound(string? clipName, Node? pos, float volume = 1) =>
        PlaySound(clipName, pos, Vector3.Zero, loop: false, volume);

    public uint PlayLoopSound(string? clipName, float volume = 1) => PlayLoopSound(clipName, AudioListenerNode.Position, volume);

    public uint PlayLoopSound(string? clipName, Vector3 pos, float volume = 1) => PlaySound(clipName, null, pos, loop: true, volume);

    /// <summary>Loops and follows the node.</summary>
    public uint PlayLoopSound(string? clipName, Node? pos, float volume = 1) =>
        PlaySound(clipName, pos, Vector3.Zero, loop: true, volume);

    public uint PlaySound(string? clipName, Node? posNode, Vector3 pos, bool loop, float volume)
    {
        var position = InListenerPlane(posNode.IsAlive() ? posNode.Position : pos);
        if (!loop && (!AudioEnable || DistanceToListener(position) > MaxSourceDistance))
        {
            return 0;
        }

        if (GetAudioClip(clipName) is not { } clip || TakeSource() is not { } source)
        {
            return 0;
        }

        var handle = ObjectPool<AudioHandle>.DefaultAlloc();
        handle.HandleId = ++_soundHandleId;
        handle.PosNode = posNode;
        handle.Source = source;
        handle.FinishTime = Clock.RealTime + clip.Length;
        handle.Loop = loop;
        handle.Volume = volume;
        _usingSoundList.Add(handle);

        source.Node.Position = position;
        source.Clip = clip;
        source.Loop = loop;
        RefreshVolume(handle);
        source.Play();
        return handle.HandleId;
    }

    /// <summary>
    /// Makes sources, and handles for them, until <paramref name="count"/> sounds can play at once without making either,
    /// and never more than <see cref="MaxSoundCount"/> sources. A battle calls it while it loads: its sounds start in its
    /// frames, where a source made for the first sound beyond those made so far would be garbage.
    /// </summary>
    public void ReserveSounds(int count)
    {
        count = Math.Min(count, MaxSoundCount);
        while (_freeSoundSourceList.Count + _usingSoundList.Count < count)
        {
            _freeSoundSourceList.Add(CreateSource());
        }

        // Counted by what is free, not by what the pool has made: a handle given out before the pools were last cleared
        // still plays, and comes back to the pool when it ends.
        var handles = ObjectPool<AudioHandle>.Default;
        while (handles.FreeCount + _usingSoundList.Count < count)
        {
            handles.Recycle(new AudioHandle());
        }
    }

    public void StopSound(uint handleId)
    {
        for (var i = 0; i < _usingSoundList.Count; i++)
        {
            if (_usingSoundList[i].HandleId == handleId)
            {
                EndSound(i);
                return;
            }
        }
    }

    public void StopAllSound()
    {
        while (_usingSoundList.Count > 0)
        {
            EndSound(0);
        }
    }

    protected override void OnLateUpdate()
    {
        var now = Clock.RealTime;
        for (var i = 0; i < _usingSoundList.Count; i++)
        {
            var handle = _usingSoundList[i];
            if (!handle.Loop && now >= handle.FinishTime)
            {
                EndSound(i--);
                continue;
            }

            if (handle.Loop && handle.PosNode.IsAlive())
            {
                handle.Source.Node.Position = InListenerPlane(handle.PosNode.Position);
            }

            RefreshVolume(handle);
        }
    }

    private Vector3 InListenerPlane(Vector3 position) => position with { Z = AudioListenerNode.Position.Z };

    private float DistanceToListener(Vector3 position) => Vector3.Distance(position, AudioListenerNode.Position);

    private void RefreshVolume(AudioHandle handle) =>
        handle.Source.Volume = handle.Volume * _soundVolume * GetVolume(DistanceToListener(handle.Source.Node.Position));

    private AudioSource CreateSource() => AudioNode.CreateChild("Sound").AddComponent<AudioSource>();

    private AudioSource? TakeSource()
    {
        if (_freeSoundSourceList.Count > 0)
        {
            return _freeSoundSourceList.PopLast();
        }

        return _usingSoundList.Count < MaxSoundCount ? CreateSource() : null;
    }

    private void EndSound(int index)
    {
        var handle = _usingSoundList[index];
        _usingSoundList.RemoveAt(index);

        handle.Source.Clip = null;
        _freeSoundSourceList.Add(handle.Source);

        handle.PosNode = null;
        handle.Source = null!;
        ObjectPool<AudioHandle>.DefaultRecycle(handle);
    }

    private sealed class AudioHandle
    {
        public uint HandleId;
        public Node? PosNode;
        public AudioSource Source = null!;
        public float FinishTime;
        public bool Loop;

        /// <summary>The volume that was asked for, before the manager's factor and the distance.</summary>
        public float Volume;
    }
}
