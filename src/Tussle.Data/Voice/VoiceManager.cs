using Concentus;
using Concentus.Enums;
using Tussle.Data.Settings;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Voice;

/// <summary>
/// Push-to-talk: it records short messages and codes them chunk by chunk, plays the chunks of other speakers, and lowers
/// music and sounds meanwhile. It knows nothing of the network.
/// </summary>
[AutoCreateSingleton]
public sealed partial class VoiceManager : MonoSingleton<VoiceManager>
{
    /// <summary>The longest recording, in seconds.</summary>
    public const int RecordTime = 5;

    public const int SampleFreq = 24000;
    public const int ChunkTimeMs = 40;
    public const int ChunkLength = SampleFreq * ChunkTimeMs / 1000;
    public const int RecordTotalLength = RecordTime * SampleFreq;
    public const int ChunkCount = RecordTotalLength / ChunkLength;

    /// <summary>How long a received voice is buffered before it plays.</summary>
    public const int PlayDelayMs = 200;

    private const float VolumeWhileListening = 0.2f;

    private readonly float[] _chunkData = new float[ChunkLength];
    private IOpusEncoder _opusEncoder = null!;
    private IOpusDecoder _opusDecoder = null!;

    /// <summary>False when the codec could not be set up; nothing is then recorded or played.</summary>
    public bool IsValid { get; private set; } = true;

    public VoiceConfig Cfg { get; } = new();

    /// <exception cref="ArgumentException">The encoder refuses the bit rate; the other values have been taken.</exception>
    public void SetConfig(VoiceConfig cfg)
    {
        Cfg.Set(cfg);
        if (IsValid)
        {
            _opusEncoder.Bitrate = cfg.BitRate;
        }
    }

    protected override void Initialize()
    {
        GlobalConfig.VoiceReloaded += SetConfig;
        try
        {
            // The managed codec is the same on every machine, and keeps what strangers send away from native code.
            OpusCodecFactory.AttemptToUseNativeLibrary = false;
            _opusEncoder = OpusCodecFactory.CreateEncoder(SampleFreq, 1, OpusApplication.OPUS_APPLICATION_VOIP);
            _opusDecoder = OpusCodecFactory.CreateDecoder(SampleFreq, 1);
            _opusEncoder.Bitrate = Cfg.BitRate;
            _opusEncoder.UseVBR = true;
        }
        catch (Exception error)
        {
            Log.Error($"The voice codec cannot be set up: {error.Message}");
            IsValid = false;
        }
    }

    protected override void Uninitialize()
    {
        GlobalConfig.VoiceReloaded -= SetConfig;
        if (AudioManager.HasInstance)
        {
            SetOtherVolumes(1);
        }
    }

    protected override void OnUpdate()
    {
        float now = Clock.RealTime;
        UpdateRecording();
        UpdatePlayback(now);

        SetOtherVolumes(IsRecording ? 0 : FirstVoice is { Started: true } ? VolumeWhileListening : 1);
    }

    private static void SetOtherVolumes(float factor)
    {
        AudioManager.Instance.BgmVolume = factor;
        AudioManager.Instance.SoundVolume = factor;
    }
}
