using Tussle.Engine.Audio;

namespace Tussle.Engine.Tests.Audio;

/// <summary>A sound file long enough to be played from the disk, whose every sample differs from its neighbours.</summary>
internal static class StreamingMusic
{
    private const int Frames = 300_000;

    /// <summary>Writes the file and gives the clip that it was written from.</summary>
    public static AudioClip Make(string path)
    {
        var clip = new AudioClip("Music", Frames, channels: 2, AudioMixer.SampleRate);
        var samples = new float[Frames * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = ((i * 7919L) % 20001 / 10000f) - 1;
        }

        clip.SetData(samples, offsetSamples: 0);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, WaveFile.Write(clip));
        return clip;
    }
}
