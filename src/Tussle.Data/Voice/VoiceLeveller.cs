/*
 * Measures each chunk, derives the gain that would suit it, moves the current gain one step that
 * way and applies the result. The gain and its countdown carry over from chunk to chunk, so chunks
 * must come in order, with Restart called before each new recording.
 */
using Tussle.Data.Settings;

namespace Tussle.Data.Voice;

/// <summary>The automatic gain of a recording. It rises quickly for quiet speech, and falls slowly and only after a pause.</summary>
internal sealed class VoiceLeveller
{
    private const float PeakWeight = 0.8f;
    private const float MeanWeight = 0.2f;

    private int _voiceReduceDelayFrame;

    public float Gain { get; private set; } = 1;

    public void Restart(VoiceConfig cfg)
    {
        // Starts at the geometric mean of the limits, but not below 1: limits of 1 and 4 give 2.
        Gain = Math.Max(1, MathF.Sqrt(cfg.MinVoiceScale * cfg.MaxVoiceScale));
        _voiceReduceDelayFrame = cfg.ReduceDelayFrame;
    }

    /// <summary>Amplifies a chunk. The gain slides to its new value across the chunk, because a jump would click.</summary>
    public void Level(Span<float> chunk, VoiceConfig cfg)
    {
        float before = Gain;
        StepTowards(TargetGainOf(chunk, cfg), cfg);

        float rise = Gain - before;
        for (int i = 0; i < chunk.Length; i++)
        {
            // The last sample gets the whole of the new gain, from which the next chunk goes on.
            chunk[i] = Math.Clamp(chunk[i] * (before + (i + 1) * rise / chunk.Length), -1, 1);
        }
    }

    private static float TargetGainOf(ReadOnlySpan<float> chunk, VoiceConfig cfg)
    {
        float peak = 0;
        double sum = 0;
        foreach (float sample in chunk)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            sum += Math.Abs(sample);
        }

        float mean = (float)(sum / chunk.Length);
        bool isSpeech = mean > cfg.AvgVoiceThresh && peak > cfg.MaxVoiceThresh;
        if (!isSpeech)
        {
            return cfg.MinVoiceScale;
        }

        // A peak of 0.5 and a mean of 0.1 give 1 / 0.42, about 2.38, before the limits apply.
        return Math.Max(cfg.MinVoiceScale, Math.Min(1 / (PeakWeight * peak + MeanWeight * mean), cfg.MaxVoiceScale));
    }

    private void StepTowards(float target, VoiceConfig cfg)
    {
        if (Gain < target)
        {
            Gain = Math.Min(Gain * cfg.VoiceIncScale, target);
            // Each rise refills the countdown, which chunks with a lower target must use up before
            // the gain falls.
            _voiceReduceDelayFrame = cfg.ReduceDelayFrame;
        }
        else if (Gain > target && _voiceReduceDelayFrame > 0)
        {
            _voiceReduceDelayFrame--;
        }
        else
        {
            Gain = Math.Max(Gain * cfg.VoiceDecScale, target);
        }
    }
}
