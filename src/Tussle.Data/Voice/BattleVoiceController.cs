using Google.Protobuf;
using Tussle.Data.Settings;

namespace Tussle.Data.Voice;

/// <summary>Carries voice between the voice manager and the battle's UDP link. Nothing is acknowledged or resent.</summary>
[CSUdpMsgHandler]
public sealed class BattleVoiceController
{
    /// <summary>People let go of the button before they have finished their last word.</summary>
    private const float TrailingSeconds = 0.5f;

    public void Initialize()
    {
        VoiceManager.Instance.StartRecordCallback += OnStartRecord;
        VoiceManager.Instance.FinishRecordCallback += OnFinishRecord;
        VoiceManager.Instance.ChunkRecordCallback += OnRecordChuckFinish;
        BattleConnector.Instance.UdpNetwork.RegisterMsgCallback(this);
    }

    public void Uninitialize()
    {
        if (VoiceManager.HasInstance)
        {
            VoiceManager.Instance.StartRecordCallback -= OnStartRecord;
            VoiceManager.Instance.FinishRecordCallback -= OnFinishRecord;
            VoiceManager.Instance.ChunkRecordCallback -= OnRecordChuckFinish;
        }

        if (BattleConnector.HasInstance)
        {
            BattleConnector.Instance.UdpNetwork.UnregisterMsgCallback(this);
        }
    }

    /// <summary>The talk button was pressed. Nobody talks over another voice.</summary>
    public void TryStartRecord()
    {
        if (!VoiceManager.Instance.IsPlaying && !BattleConnector.ForbidVoice)
        {
            VoiceManager.Instance.StartRecord();
        }
    }

    /// <summary>The talk button was released.</summary>
    public void TryFinishRecord() => VoiceManager.Instance.StopRecord(TrailingSeconds);

    /// <summary>The packet is copied, so that the voice manager may fill its buffer again at once.</summary>
    private static void SendChunkMsg(uint id, int idx, byte[]? datas, int len)
    {
        ByteString voice = datas is not null && len != 0 ? ByteString.CopyFrom(datas, 0, len) : ByteString.Empty;
        UdpPvpVoiceRep report = new() { VoiceNo = id, VoiceSeq = (uint)idx, Voice = voice };
        BattleConnector.SendMsg(new ClientUdpBody { Type = UDPMsgType.VoiceRep, PvpVoiceRep = report });
    }

    // A message goes out only as its chunks are cut; its start sends nothing.
    private void OnStartRecord(uint id)
    {
    }

    private void OnRecordChuckFinish(uint id, int idx, byte[] datas, int len)
    {
        if (len > 0 && !BattleConnector.ForbidVoice)
        {
            SendChunkMsg(id, idx, datas, len);
        }
    }

    /// <summary>A report without a packet marks the end.</summary>
    private void OnFinishRecord(uint id, int idx)
    {
        if (!BattleConnector.ForbidVoice)
        {
            SendChunkMsg(id, idx, null, 0);
        }
    }

    [CSUdpMsgCallback(UDPMsgType.VoiceNtf)]
    private void OnRecvVoiceChunk(ServerUdpBody msg)
    {
        if (!GameSettings.Instance.VoiceOn || msg.PvpVoiceNtf is not { } chunk)
        {
            return;
        }

        if (chunk.Voice.IsEmpty)
        {
            VoiceManager.Instance.StopPlay(chunk.Index, chunk.VoiceNo, (int)chunk.VoiceSeq);
        }
        else
        {
            VoiceManager.Instance.AddPlayChunk(chunk.Index, chunk.VoiceNo, (int)chunk.VoiceSeq, chunk.Voice.Span, chunk.Voice.Length);
        }
    }
}
