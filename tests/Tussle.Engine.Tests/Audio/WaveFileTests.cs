/*
 * Checks that clips survive being written as 16-bit sound files and read back, either whole
 * through Read or from the disk through Open. Expected samples are whole numbers divided by 32767,
 * the steps that such a file can hold. SamplesOf pulls out a clip's samples for comparison.
 */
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
        // 0.5 * 32767 = 16383.5 becomes 16384, 0.001 becomes 33, and 2 is limited to 1.
        Assert.Equal([16384 / 32767f, -8192 / 32767f, 1, -1, 33 / 32767f, 1], SamplesOf(read));
        Assert.Equal(file, WaveFile.Write(read));
    }

    [Fact]
    public void WritingIntoASoundFilesClipRoundsToItsSamples()
    {
        var read = WaveFile.Read("Chord", WaveFile.Write(new AudioClip("Chord", samples: 3, channels: 1, frequency: 48000)))!;

        read.SetData([0.75f, -3, 0.5f], offsetSamples: 1);

        // 0.75 * 32767 = 24575.25 becomes 24575 and -3 is limited to -1. The 0.5 would be a fourth
        // sample and is dropped.
        Assert.Equal([0, 24575 / 32767f, -1], SamplesOf(read));
    }

    [Fact]
    public void ALongSoundFileIsReadFromTheDiskAsItIsAskedFor()
    {
        var path = $"{HostInfo.PersistentDataPath}/Music.wav";
        StreamingMusic.Make(path);
        var held = WaveFile.Read("Music", File.ReadAllBytes(path))!;

        var opened = WaveFile.Open("Music", path)!;
        Assert.Equal((held.Samples, held.Channels, held.Frequency), (opened.Samples, opened.Channels, opened.Frequency));
        Assert.Equal(SamplesOf(held), SamplesOf(opened));
        Assert.Equal(File.ReadAllBytes(path), WaveFile.Write(opened));
        // A clip read from the disk as it plays cannot be written to.
        Assert.Throws<InvalidOperationException>(() => opened.SetData([0.5f], offsetSamples: 0));

        Assert.Null(WaveFile.Open("Music", $"{HostInfo.PersistentDataPath}/Missing.wav"));
        // These zeros take more room than the music did, so the refusal is due to the content and
        // not to a short file.
        File.WriteAllBytes(path, new byte[2 * 1024 * 1024]);
        Assert.Null(WaveFile.Open("Music", path));
    }

    private static float[] SamplesOf(AudioClip clip)
    {
        // Samples counts per channel, so the interleaved array needs that many times the channels.
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples, offsetSamples: 0);
        return samples;
    }
}
