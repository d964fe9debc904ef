using Tussle.Engine.Audio;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Voice;

// Cutting the microphone's capture into coded chunks.
public sealed partial class VoiceManager
{
    private const int MaxPacketLength = 3840;

    private readonly byte[] _encodeBuffer = new byte[MaxPacketLength];
    private readonly VoiceLeveller _leveller = new();
    private AudioClip? _recordClip;
    private float _finishTime;
    private uint _curRecordId;
    private int _curRecordChunkIdx;

    /// <summary>Receives one packet: the first <paramref name="len"/> bytes of a buffer that is only lent for the call.</summary>
    public delegate void ChunkCallback(uint id, int idx, byte[] datas, int len);

    /// <summary>Raised with the id of the new recording.</summary>
    public event Action<uint>? StartRecordCallback;

    /// <summary>Raised with the recording's id and the number of chunk indexes that it used.</summary>
    public event Action<uint, int>? FinishRecordCallback;

    public event ChunkCallback? ChunkRecordCallback;

    public bool IsRecording => _recordClip is not null;

    /// <summary>How much of the longest recording has been used, from 0 to 1.</summary>
    public float RecordingProgress => IsRecording ? (float)Microphone.Position / RecordTotalLength : 0;

    /// <summary>Does nothing without the permission or a free microphone.</summary>
    public void StartRecord()
    {
        if (!IsValid || !AppUtil.CheckPlatformPermission(PermissionType.RECORD_AUDIO) || IsRecording
            || Microphone.Devices.Count == 0 || Microphone.IsRecording)
        {
            return;
        }

        _recordClip = Microphone.Start(loop: false, RecordTime, SampleFreq);
        if (_recordClip is null)
        {
            return;
        }

        _leveller.Restart(Cfg);
        _finishTime = Clock.RealTime + RecordTime;
        _curRecordId++;
        _curRecordChunkIdx = 0;
        StartRecordCallback?.Invoke(_curRecordId);
    }

    /// <summary>Ends the recording within this many seconds, or at once.</summary>
    public void StopRecord(float delay)
    {
        if (delay <= 0)
        {
            InternalStopRecord();
        }
        else if (IsRecording)
        {
            _finishTime = Math.Min(_finishTime, Clock.RealTime + delay);
        }
    }

    private void UpdateRecording()
    {
        if (_recordClip is not { } clip)
        {
            return;
        }

        // A capture that has ended by itself has filled its clip.
        int available = Microphone.IsRecording ? Math.Min(Microphone.Position, clip.Samples) : clip.Samples;
        bool isDue = !Microphone.IsRecording || Clock.RealTime >= _finishTime;
        while (clip.IsAlive() && available >= (_curRecordChunkIdx + 1) * ChunkLength)
        {
            FlushRecordChunk(clip);
        }

        if (isDue)
        {
            InternalStopRecord();
        }
    }

    private void FlushRecordChunk(AudioClip clip)
    {
        int index = _curRecordChunkIdx++;
        if (ChunkRecordCallback is null)
        {
            return;
        }

        clip.GetData(_chunkData, index * ChunkLength);
        _leveller.Level(_chunkData, Cfg);
        try
        {
            int length = _opusEncoder.Encode(_chunkData, ChunkLength, _encodeBuffer, _encodeBuffer.Length);
            if (length > 0)
            {
                ChunkRecordCallback(_curRecordId, index, _encodeBuffer, length);
            }
        }
        catch (Exception)
        {
            // The listeners hear a gap of one chunk, as they do for a lost datagram.
        }
    }

    private void InternalStopRecord()
    {
        if (_recordClip is not { } clip)
        {
            return;
        }

        _recordClip = null;
        Microphone.End();
        clip.DestroyNow();
        FinishRecordCallback?.Invoke(_curRecordId, _curRecordChunkIdx);
    }
}
