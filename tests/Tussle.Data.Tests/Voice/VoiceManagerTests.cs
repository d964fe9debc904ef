/*
 * Checks recording, levelling, playback and sample conversion directly on the voice classes,
 * without a battle. Most tests share the VoiceManager singleton, feed it chunks by speaker, voice
 * number and chunk index, and then step the engine to see when sound starts and stops. The
 * leveller is tested on its own, chunk by chunk, because its gain depends on the chunks before.
 */
using System.Numerics;
using Tussle.Data.Settings;
using Tussle.Data.Voice;
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Tests.Voice;

public sealed class VoiceManagerTests : DataTest
{
    private static readonly byte[] Packet = [0xFF];

    private static VoiceManager Voices => VoiceManager.Instance;

    [Fact]
    public void ARecordingNeedsAMicrophoneAndEndsAfterFiveSeconds()
    {
        List<(uint Id, int Chunks)> finished = [];
        Voices.FinishRecordCallback += (id, chunks) => finished.Add((id, chunks));
        // A subscriber that throws must not end the recording or lower the count of chunks
        // reported at the end.
        Voices.ChunkRecordCallback += (_, _, _, _) => throw new InvalidOperationException("Costs only this chunk.");
        Voices.StartRecord();
        Assert.False(Voices.IsRecording);

        Microphone.Device = new ToneMicrophone();
        Voices.StartRecord();
        StepSeconds(4.8f);
        Assert.Equal(0.96f, Voices.RecordingProgress, tolerance: 0.01f);
        // Another half second would last until 5.3 s, but the limit of five seconds comes first:
        // at 5.05 s the recording has already finished, once and with the full count.
        Voices.StopRecord(0.5f);
        StepSeconds(0.25f);

        Assert.Equal([(1u, VoiceManager.ChunkCount)], finished);
    }

    [Fact]
    public void TheGainHoldsForTenChunksThenFallsSlowlyAndRisesFast()
    {
        VoiceConfig config = new();
        VoiceLeveller leveller = new();
        leveller.Restart(config);
        float start = MathF.Sqrt(6);

        float[] Level(float sample)
        {
            float[] chunk = [.. Enumerable.Repeat(sample, VoiceManager.ChunkLength)];
            leveller.Level(chunk, config);
            return chunk;
        }

        for (int i = 0; i < 10; i++)
        {
            // The starting gain of about 2.45 would lift 0.9 to 2.2, so the output is limited to 1
            // while the gain itself stays put.
            Assert.Equal(1, Level(0.9f)[0]);
        }

        Assert.Equal(start, leveller.Gain);
        // The eleventh chunk ends the hold and the gain falls by 2 %, although this chunk is
        // nearly silent.
        Level(0.003f);
        Assert.Equal(start * 0.98f, leveller.Gain);

        float[] quietSpeech = Level(0.1f);
        // The gain rises within the chunk, from about 0.24 at the first sample to 0.36 at the
        // last, so the volume does not jump at the chunk's start.
        Assert.Equal(0.1f * start * 0.98f, quietSpeech[0], tolerance: 0.001f);
        Assert.Equal(0.1f * start * 0.98f * 1.5f, quietSpeech[^1], tolerance: 0.0001f);
    }

    /// <summary>
    /// Chunks last 0.04 s, so an end at index 10 means 11 chunks, or 0.44 s. Index 3 is too early
    /// to skip the 0.2 s of buffering, while index 5 starts at once. Index 125 lies past the last
    /// of a five-second voice and does not count as buffered, and the huge end marker is held to 5
    /// s.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.2f, 0.44f)]
    [InlineData(5, 10, 0, 0.44f)]
    [InlineData(125, int.MaxValue, 0.2f, 5)]
    public void AVoiceStartsWhenBufferedAndPlaysUpToItsEndMarker(int chunk, int endChunk, float delay, float duration)
    {
        Voices.AddPlayChunk(2, 1, chunk, Packet, Packet.Length);
        Voices.StopPlay(2, 1, endChunk);
        // An end marker from a speaker who has sent nothing must not disturb the other voice.
        Voices.StopPlay(3, 1, 0);

        Assert.InRange(SecondsUntil(() => AudioManager.Instance.SoundVolume == 0.2f), delay, delay + 0.04f);
        // Measured from the moment the sound started, so this has to follow the wait above.
        Assert.InRange(SecondsUntil(() => !Voices.IsPlaying), duration - 0.001f, duration + 0.04f);
    }

    [Fact]
    public void SwitchingVoiceOffStopsAllSpeakersAndKeepsTheirSources()
    {
        Voices.AddPlayChunk(2, 1, 9, Packet, Packet.Length);
        Voices.AddPlayChunk(3, 1, 9, Packet, Packet.Length);
        Step();
        Assert.Equal(2, Voices.Node.Children.Count(child => child.GetComponent<AudioSource>()!.IsPlaying));

        GameSettings.Instance.VoiceOn = false;
        GameSettings.Instance.ApplySettings();
        // A late chunk of the stopped voice must not start it again.
        Voices.AddPlayChunk(2, 1, 10, Packet, Packet.Length);
        Assert.False(Voices.IsPlaying);

        Voices.EnablePlay = true;
        Voices.AddPlayChunk(2, 2, 0, Packet, Packet.Length);
        // Speaker 2 begins a new voice on the source it already had, so no third child appears.
        Assert.Equal(2, Voices.Node.Children.Count);
    }

    [Fact]
    public void RandomPacketsHarmNothing()
    {
        // The fixed seed makes a failure repeatable.
        Random random = new(7);
        byte[] packet = new byte[200];
        for (int i = 0; i < 2000; i++)
        {
            random.NextBytes(packet);
            // The indices run from -5 to 129, so some fall on either side of the valid range.
            Voices.AddPlayChunk(1, 1, random.Next(-5, 130), packet, random.Next(1, packet.Length));
        }

        // Covers 0.2 s of buffering and the longest voice of 5 s.
        StepSeconds(5.2f);
        Assert.False(Voices.IsPlaying);
    }

    [Fact]
    public void SamplesSurviveTheWayThroughSixteenBits()
    {
        float[] samples = [-1, 0.5f];
        byte[] bytes = new byte[4];
        short[] shorts = new short[2];

        // Scales by 32767 and drops the fraction: 0.5 becomes 16383, or 0x3FFF, stored low byte
        // first.
        VoiceManager.ConvertFloatTo2ByteArray(samples, bytes, 2);
        Assert.Equal([0x01, 0x80, 0xFF, 0x3F], bytes);
        VoiceManager.Convert2ByteToShortArray(bytes, shorts, 2);
        Assert.Equal([-32767, 16383], shorts);
        // With the scale, -1 would become -1.5 and is limited to -1, while 0.5 becomes 0.75.
        VoiceManager.ConvertShortToFloatArray(shorts, samples, 2, scale: 1.5f);
        Assert.Equal(-1, samples[0]);
        Assert.Equal(0.75f, samples[1], tolerance: 0.001f);
    }

    [Fact]
    public void TheListenerFollowsItsController()
    {
        Node camera = SceneGraph.CreateNode("Camera");
        camera.Position = new Vector3(3, 4, 0);
        camera.AddComponent<AudioListenerCtrl>();
        Step();
        // The controller must cope without an AudioManager and not create one itself.
        Assert.False(AudioManager.HasInstance);

        AudioManager.CreateInstance();
        Step();
        Assert.Equal(camera.Position, AudioManager.Instance.AudioListenerNode.Position);
    }

    /// <summary>
    /// Returns 0 if the condition already holds. It gives up after ten seconds on the engine's
    /// clock, so a condition that never comes true fails the caller's range instead of hanging the
    /// test.
    /// </summary>
    private static float SecondsUntil(Func<bool> condition)
    {
        float start = Clock.RealTime;
        while (!condition() && Clock.RealTime - start < 10)
        {
            Step();
        }

        return Clock.RealTime - start;
    }
}
