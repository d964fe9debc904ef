/*
 * Builds sound recipes through the sound step and judges the result by the samples of the wave
 * file it writes. Pitch is measured by counting the wave's upward zero crossings, so no reference
 * recording is needed. Faulty recipes are built the same way, but only their single fault is
 * compared.
 */
using Tussle.Engine.Audio;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class SoundTests : IDisposable
{
    private readonly ContentFolder _content = new(new SoundStep());

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("square")]
    [InlineData("saw")]
    public void NotesSoundInTuneAndInTimeAtTheAskedVolume(string wave)
    {
        _content.Write("sounds/instruments.json", $$"""{ "plain": { "wave": "{{wave}}", "release": 0, "step": 9 } }""");

        // At 120 bpm a step of 0.5 beats lasts 0.25 s, and it wins over the instrument's step of
        // 9. A3 held by "-" fills 0 to 0.5 s and the rest of two steps runs to 1 s. The second
        // pass, 12 semitones up, sounds from 1 to 1.5 s, where the clip ends without its closing
        // rest.
        var samples = Build("""
            { "bpm": 120, "volume": 0.5, "layers": [{ "instrument": "plain", "notes": "A3 - .:2", "step": 0.5, "transpose": [0, 12] }] }
            """);

        Assert.Equal(1.5, (double)samples.Length / Synthesizer.SampleRate, 0.01);
        Assert.Equal(0.5, samples.Max(Math.Abs), 0.001);
        Assert.Equal(220, Hertz(samples, from: 0.1, to: 0.4), 5.0);
        Assert.Equal(0, Hertz(samples, from: 0.6, to: 0.9));
        Assert.Equal(440, Hertz(samples, from: 1.1, to: 1.4), 5.0);
    }

    [Fact]
    public void ALoopHasItsExactLengthAndItsTailWrapsWithoutASeam()
    {
        // The note runs from 0.8 to 1.2, past the loop's end at 1, so its last 0.2 must be heard
        // at the start.
        var samples = Build("""{ "loop": 1, "layers": [{ "notes": "C3", "at": 0.8, "step": 0.4 }] }""");

        Assert.Equal(Synthesizer.SampleRate, samples.Length);
        Assert.Equal(131, Hertz(samples, from: 0, to: 0.2), 6.0);
        Assert.Equal(samples[^1], samples[0], 0.02);
    }

    [Theory]
    [InlineData("""{ "notes": "C4 H4" }""", "layers[0].notes: 'H4' is not a note")]
    [InlineData("""{ "notes": "C4 C4 | C4" }""", "layers[0].notes: the bar from beat 0.5 has 0.25 beats")]
    [InlineData("""{ "notes": "$tune" }""", "layers[0].notes: the phrase 'tune' is missing")]
    [InlineData("""{ "instrument": "harp" }""", "layers[0].instrument: there is no instrument 'harp'")]
    [InlineData("""{ "gian": 1 }""", "layers[0].gian: is an unknown field")]
    [InlineData("""{ "notes": "." }""", "layers: make no sound")]
    public void AMistakeFailsWithFileAndField(string layer, string fault)
    {
        _content.Write("sounds/UI/Beep.json", $$"""{ "layers": [{{layer}}] }""");

        Assert.StartsWith($"sounds/UI/Beep.json: {fault}", Assert.Single(_content.Faults()));
    }

    private static double Hertz(float[] samples, double from, double to)
    {
        var stretch = samples[(int)(from * Synthesizer.SampleRate)..(int)(to * Synthesizer.SampleRate)];
        // A stretch of 0.2 s can only measure in steps of 5 Hz, hence the wide tolerances; pure
        // silence gives 0.
        return stretch.Zip(stretch[1..]).Count(pair => pair is ( < 0, >= 0)) / (to - from);
    }

    private float[] Build(string recipe)
    {
        _content.Write("sounds/UI/Beep.json", recipe);
        Assert.Empty(_content.Faults());

        var clip = WaveFile.Read("Beep", File.ReadAllBytes($"{_content.OutputFolder}/Resources/UI/Beep.wav"))!;
        var samples = new float[clip.Samples];
        clip.GetData(samples, 0);
        return samples;
    }
}
