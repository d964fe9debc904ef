using Tussle.Engine.Audio;

namespace Tussle.Engine.Tests.Audio;

public sealed class WaveFileTests : EngineTest
{
    [Fact]
    public void ASoundFileKeepsItsOwnSamplesAndIsWrittenAgainUnchanged()
    {
        var made = new AudioClip("Chord", samples: 3, channels: 2, frequency: 48000);
        made.SetData([0.5f, -0.25f, 1, -1, 0.001f, 2], offsetSamples: 0);
        var file = WaveFile.Write(made);

        var read = WaveFile.Read("Chord", file)!;

        Assert.Equal((3, 2, 48000), (read.Samples, read.Channels, read.Frequency));
        Assert.Equal([16384 / 32767f, -8192 / 32767f, 1, -1, 33 / 32767f, 1], SamplesOf(read));
        Assert.Equal(file, WaveFile.Write(read));
    }

    [Fact]
    public void WritingIntoASoundFilesClipRoundsToItsSamples()
    {
        var read = WaveFile.Read("Chord", WaveFile.Write(new AudioClip("Chord", samples: 3, channels: 1, frequency: 48000)))!;

        read.SetData([0.75f, -3, 0.5f], offsetSamples: 1);

        Assert.Equal([0, 24575 / 32767f, -1], SamplesOf(read));
    }

    private static float[] SamplesOf(AudioClip clip)
    {
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples, offsetSamples: 0);
        return samples;
    }
}
