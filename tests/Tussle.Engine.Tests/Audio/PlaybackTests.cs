/*
 * Checks playback sample by sample, from clips in memory, from a file on disk and without an audio
 * device, and also recording from a microphone. The tests pull sound out of the mixer themselves
 * through MixLeft, which plays the given number of frames and keeps the left channel. Each call
 * goes on where the last one stopped, so the order and length of the calls decide what is heard.
 * CountingMicrophone stands in for the recording device with predictable samples.
 */
using Tussle.Core.Logging;
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Audio;

public sealed class PlaybackTests : EngineTest
{
    private readonly AudioSource _source;

    public PlaybackTests()
    {
        _source = SceneGraph.CreateNode("Speaker").AddComponent<AudioSource>();
    }

    [Fact]
    public void AClipIsResampledAndCanBeWrittenWhileItPlays()
    {
        // At half the output rate each clip sample lasts two frames, with the midpoint
        // interpolated between neighbours.
        _source.Clip = new AudioClip("Voice", samples: 4, channels: 1, AudioMixer.SampleRate / 2);
        _source.Play();
        Assert.Equal([0, 0], MixLeft(2));

        // Only samples 2 and 3 exist; the third value lies past the end and is dropped.
        _source.Clip.SetData([0.5f, 0.25f, 1], offsetSamples: 2);

        // These are the clip positions 1, 1.5, 2 and so on to 4. At 2.5 the value is (0.5 + 0.25)
        // / 2 = 0.375, at 3.5 the last sample is held, and at 4 the clip is over.
        Assert.Equal([0, 0.25f, 0.5f, 0.375f, 0.25f, 0.25f, 0], MixLeft(7));
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void MusicPlayedFromItsFileSoundsAsIfHeldInMemoryAndLoopsWithoutGarbage()
    {
        var path = $"{HostInfo.PersistentDataPath}/Music.wav";
        // Writing and reading the clip again gives it the same rounding as the file, so the two
        // recordings can be compared exactly.
        var held = WaveFile.Read("Music", WaveFile.Write(StreamingMusic.Make(path)))!;
        var streamed = WaveFile.Open("Music", path)!;

        // Past the end once, so that both wrap round to the beginning.
        var frames = held.Samples + 20000;
        _source.Loop = true;
        _source.Clip = held;
        _source.Play();
        var fromMemory = MixLeft(frames);
        _source.Stop();
        // A tenth of a second is mixed and thrown away, so that nothing left of the stopped sound
        // gets into the next recording.
        MixLeft(AudioMixer.SampleRate / 10);
        _source.Clip = streamed;
        _source.Play();
        var fromFile = MixLeft(frames);

        Assert.Equal(fromMemory, fromFile);
        Assert.True(_source.IsPlaying);
        var block = new float[512 * AudioMixer.Channels];
        Assert.Equal(0, Allocation.BytesOnceWarm(() => MixTimes(block, 100)));
    }

    [Fact]
    public void MusicWhoseFileEndsEarlyLoopsOrStopsWhereTheFileEndsAndSaysSoOnce()
    {
        const int framesLeft = 100_003;
        const int headerBytes = 44;
        var path = $"{HostInfo.PersistentDataPath}/Music.wav";
        StreamingMusic.Make(path);
        // The clip is opened before the file is cut, so it still expects 300000 frames.
        var streamed = WaveFile.Open("Music", path)!;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // Two channels of 16 bits make four bytes a frame, so 44 + 100003 * 4 = 400056 bytes
            // remain.
            file.SetLength(headerBytes + (framesLeft * 2 * sizeof(short)));
        }

        // Read from the shortened file, this clip holds just the frames that are left and serves
        // as the model for the streamed one.
        var held = WaveFile.Read("Music", File.ReadAllBytes(path))!;
        List<string> warnings = [];
        void Note(LogEntry entry) => warnings.Add(entry.Message);
        Log.Written += Note;
        try
        {
            var frames = framesLeft + 20000;
            _source.Loop = true;
            _source.Clip = held;
            _source.Play();
            var fromMemory = MixLeft(frames);
            _source.Stop();
            MixLeft(AudioMixer.SampleRate / 10);
            _source.Clip = streamed;
            _source.Play();
            var fromFile = MixLeft(frames);
            _source.Stop();
            MixLeft(AudioMixer.SampleRate / 10);

            _source.Loop = false;
            _source.Play();
            // One frame past the cut is enough to reach the end, where a clip that does not loop
            // has to stop.
            MixLeft(framesLeft + 1);

            Assert.Equal(fromMemory, fromFile);
            Assert.False(_source.IsPlaying);
            // The streamed clip has met the early end twice by now, once looping and once not, yet
            // warned a single time.
            Assert.Single(warnings, warning => warning.Contains("Music.wav ends after 100003 of its 300000 frames"));
        }
        finally
        {
            // The log event outlives the test, so the handler has to go even when an assertion
            // fails.
            Log.Written -= Note;
        }
    }

    [Fact]
    public void WithoutADeviceClipsRunOnWithTheFrames()
    {
        _source.Clip = new AudioClip("Voice", samples: 100, channels: 1, frequency: 100);
        _source.Play();

        // Nothing is mixed here, so only the stepped frames can move the clip on.
        StepSeconds(0.5f);
        Assert.Equal(0.5f, _source.Time, 0.05f);
        StepSeconds(0.6f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void TheMicrophoneFillsItsClipAndThenStops()
    {
        Assert.Null(Microphone.Start(loop: false, lengthSeconds: 1, frequency: 5));
        var device = new CountingMicrophone();
        Microphone.Device = device;
        var clip = Microphone.Start(loop: false, lengthSeconds: 1, frequency: 5)!;

        Step(2);
        // Two frames of two samples fill four of the five places; the next frame fills the last
        // and ends the recording.
        Assert.Equal((true, 4), (Microphone.IsRecording, Microphone.Position));
        Step(2);

        var samples = new float[3];
        clip.GetData(samples, offsetSamples: 3);
        // Samples 4 and 5 are the clip's last two. The third place lies past its end and stays 0.
        Assert.Equal([4, 5, 0], samples);
        Assert.False(Microphone.IsRecording || device.IsOpen);
    }

    // Many blocks in a row, as the audio device asks for them while the music plays.
    private static void MixTimes(float[] block, int times)
    {
        for (var i = 0; i < times; i++)
        {
            AudioMixer.Mix(block);
        }
    }

    private static float[] MixLeft(int frames)
    {
        var output = new float[frames * AudioMixer.Channels];
        AudioMixer.Mix(output);
        return [.. output.Chunk(AudioMixer.Channels).Select(frame => frame[0])];
    }

    /// <summary>Hears 1, 2, 3 and so on, two samples a frame.</summary>
    private sealed class CountingMicrophone : IMicrophoneDevice
    {
        /// <summary>
        /// Runs on between reads, so a lost or repeated sample would show in the clip.
        /// </summary>
        private int _last;

        public bool IsOpen { get; private set; }

        public IReadOnlyList<string> DeviceNames => ["Counting"];

        public bool Open(int sampleRate) => IsOpen = true;

        public void Close() => IsOpen = false;

        public int Read(Span<float> buffer)
        {
            // Never more than two, and fewer if the buffer is shorter; the caller learns the
            // number from the result.
            var count = Math.Min(2, buffer.Length);
            for (var i = 0; i < count; i++)
            {
                buffer[i] = ++_last;
            }

            return count;
        }
    }
}
