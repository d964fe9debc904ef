using Tussle.Engine.Audio;
using Tussle.Engine.Scene;

namespace Tussle.Data.Voice;

// Gathering the chunks of other speakers into clips, and playing them.
public sealed partial class VoiceManager
{
    private readonly FastList<AudioSource> _freeVoiceSourceList = new();

    /// <summary>Oldest first.</summary>
    private readonly List<VoiceHandle> _usingVoiceList = [];

    /// <summary>Switching it off also stops the voices that are playing.</summary>
    public bool EnablePlay
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                StopPlayAll();
            }
        }
    } = true;

    /// <summary>A voice that is still being buffered counts too.</summary>
    public bool IsPlaying => _usingVoiceList.Count > 0;

    /// <summary>The speaker of the oldest voice; 0 when there is none.</summary>
    public uint CurrentSpeekerId => FirstVoice?.SpeekerId ?? 0;

    /// <summary>How far the oldest voice has played, as a share of the longest message.</summary>
    public float SpeekingProgress => FirstVoice is { Started: true } voice ? voice.Source.Time / RecordTime : 0;

    private VoiceHandle? FirstVoice => IsPlaying ? _usingVoiceList[0] : null;

    /// <summary>Stores a packet at its place in its voice. Chunks may come in any order, twice, or not at all.</summary>
    public void AddPlayChunk(uint speekerId, uint voiceId, int idx, ReadOnlySpan<byte> datas, int len)
    {
        if (!IsValid || !EnablePlay)
        {
            return;
        }

        VoiceHandle voice = FindVoice(speekerId, voiceId) ?? AddVoice(speekerId, voiceId);
        if (idx is < 0 or >= ChunkCount)
        {
            return;
        }

        voice.ReceiveMaxChunk = Math.Max(voice.ReceiveMaxChunk, idx + 1);
        if (TryDecode(datas[..len]))
        {
            voice.Clip.SetData(_chunkData, idx * ChunkLength);
        }
    }

    /// <summary>Marks where a voice ends.</summary>
    public void StopPlay(uint speekerId, uint voiceId, int endChunk)
    {
        if (FindVoice(speekerId, voiceId) is { } voice)
        {
            voice.DurationMs = (int)Math.Clamp((endChunk + 1L) * ChunkTimeMs, int.MinValue, voice.DurationMs);
        }
    }

    public void StopPlayAll()
    {
        _usingVoiceList.ForEach(Release);
        _usingVoiceList.Clear();
    }

    private static void StartWhenBuffered(VoiceHandle voice, float now)
    {
        if (Math.Max((now - voice.RecvTime) * 1000, voice.ReceiveMaxChunk * ChunkTimeMs) > PlayDelayMs)
        {
            voice.Started = true;
            voice.StartTime = now;
            voice.Source.Clip = voice.Clip;
            voice.Source.Play();
        }
    }

    private void UpdatePlayback(float now)
    {
        for (int i = 0; i < _usingVoiceList.Count; i++)
        {
            VoiceHandle voice = _usingVoiceList[i];
            if (!voice.Started)
            {
                StartWhenBuffered(voice, now);
            }
            else if (!voice.Source.IsPlaying || (now - voice.StartTime) * 1000 > voice.DurationMs)
            {
                _usingVoiceList.RemoveAt(i--);
                Release(voice);
            }
        }
    }

    private bool TryDecode(ReadOnlySpan<byte> packet)
    {
        try
        {
            return _opusDecoder.Decode(packet, _chunkData, ChunkLength) == ChunkLength;
        }
        catch (Exception)
        {
            // The bytes are another player's, and the decoder has many ways to reject them. The chunk stays silent.
            return false;
        }
    }

    private VoiceHandle? FindVoice(uint speekerId, uint voiceId)
    {
        foreach (VoiceHandle voice in _usingVoiceList)
        {
            if (voice.SpeekerId == speekerId && voice.VoiceId == voiceId)
            {
                return voice;
            }
        }

        return null;
    }

    private VoiceHandle AddVoice(uint speekerId, uint voiceId)
    {
        VoiceHandle voice = ObjectPool<VoiceHandle>.DefaultAlloc();
        voice.RecvTime = Clock.RealTime;
        voice.SpeekerId = speekerId;
        voice.VoiceId = voiceId;
        voice.Source = AllocPlaySource();
        voice.Clip = new AudioClip($"{speekerId}_{voiceId}", RecordTotalLength, channels: 1, SampleFreq);
        voice.Started = false;
        voice.ReceiveMaxChunk = 0;
        voice.DurationMs = RecordTime * 1000;
        _usingVoiceList.Add(voice);
        return voice;
    }

    private AudioSource AllocPlaySource() => _freeVoiceSourceList.Count > 0
        ? _freeVoiceSourceList.PopLast()
        : SceneGraph.CreateNode("Voice", Node).AddComponent<AudioSource>();

    private void Release(VoiceHandle voice)
    {
        voice.Source.Stop();
        voice.Source.Clip = null;
        voice.Clip.DestroyNow();
        _freeVoiceSourceList.Add(voice.Source);

        voice.Clip = null!;
        voice.Source = null!;
        voice.RecycleToObjectPool();
    }
}
