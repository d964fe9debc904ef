namespace Tussle.Tools.Content;

/// <summary>A small room: parallel echoes that lose their highs as they repeat, smeared by two all-pass stages.</summary>
internal static class Reverberator
{
    public const double TailSeconds = 1.5;

    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;
    private const float Smear = 0.5f;
    private const float Level = 0.12f;

    // In samples. They are primes, so that the echoes never line up into a tone.
    private static readonly int[] EchoDelays = [1153, 1289, 1433, 1571, 1697, 1847];
    private static readonly int[] SmearDelays = [523, 197];

    /// <summary>Adds the room's answer to one channel. Another <paramref name="spread"/> for each ear makes it wide.</summary>
    public static void Add(float[] input, float[] output, int spread)
    {
        var wet = new float[input.Length];
        foreach (var delay in EchoDelays)
        {
            AddEchoes(input, wet, new float[delay + spread]);
        }

        foreach (var delay in SmearDelays)
        {
            PassAll(wet, new float[delay + spread]);
        }

        for (var i = 0; i < wet.Length; i++)
        {
            output[i] += wet[i] * Level;
        }
    }

    private static void AddEchoes(float[] input, float[] wet, float[] line)
    {
        var dulled = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            ref var delayed = ref line[i % line.Length];
            wet[i] += delayed;
            dulled = float.Lerp(delayed, dulled, Damping);
            delayed = input[i] + (dulled * Feedback);
        }
    }

    private static void PassAll(float[] signal, float[] line)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            ref var delayed = ref line[i % line.Length];
            var fedBack = signal[i] + (delayed * Smear);
            signal[i] = delayed - (fedBack * Smear);
            delayed = fedBack;
        }
    }
}
