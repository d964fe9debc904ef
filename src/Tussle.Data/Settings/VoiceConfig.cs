namespace Tussle.Data.Settings;

/// <summary>How voice messages are coded, and how their loudness is evened out.</summary>
public sealed class VoiceConfig
{
    /// <summary>Bits per second.</summary>
    public int BitRate = 12288;

    public float MinVoiceScale = 1;
    public float MaxVoiceScale = 6;
    public float NoiseThresh = 0.002f;

    // A chunk counts as speech when both its mean and its peak lie above these.
    public float AvgVoiceThresh = 0.004f;
    public float MaxVoiceThresh = 0.04f;

    // The factors by which the gain may rise and fall from one chunk to the next.
    public float VoiceIncScale = 1.5f;
    public float VoiceDecScale = 0.98f;

    /// <summary>How many chunks must ask for less gain before it starts to fall.</summary>
    public int ReduceDelayFrame = 10;

    public void Set(VoiceConfig other)
    {
        BitRate = other.BitRate;
        MinVoiceScale = other.MinVoiceScale;
        MaxVoiceScale = other.MaxVoiceScale;
        NoiseThresh = other.NoiseThresh;
        AvgVoiceThresh = other.AvgVoiceThresh;
        MaxVoiceThresh = other.MaxVoiceThresh;
        VoiceIncScale = other.VoiceIncScale;
        VoiceDecScale = other.VoiceDecScale;
        ReduceDelayFrame = other.ReduceDelayFrame;
    }
}
