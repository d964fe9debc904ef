/*
 * Checks sounds, loops and music by what reaches the mixer. The constructor registers a loader
 * that knows a single clip, a constant tone of one second, and Dispose removes it again. Tests
 * start sounds through the manager, step frames so that positions, volumes and finished sounds are
 * brought up to date, and then compare the mixed level with the sum of volumes they expect. A
 * sound id of 0 means that the sound was refused.
 */
using System.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Audio;

public sealed class AudioManagerTests : EngineTest
{
    private const string Tone = "Test/Tone";
    private const float ToneLevel = 0.4f;

    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        _audio = AudioManager.Instance;
        PackagedResources.AddLoader(LoadTone);
    }

    public override void Dispose()
    {
        PackagedResources.RemoveLoader(LoadTone);
        base.Dispose();
    }

    [Fact]
    public void SoundsFadeWithDistanceAndRefusalsUseNoId()
    {
        Assert.Equal(0u, _audio.PlaySound(Tone, new Vector3(31, 0, 0)));
        Assert.Equal(0u, _audio.PlaySound("Test/Missing"));
        // The id is 1 because the two refusals before used none up. A z of 999 does not count as
        // distance; only the 25 along y do, and they halve the volume.
        Assert.Equal(1u, _audio.PlaySound(Tone, new Vector3(0, 25, 999)));
        AssertHeard(0.5f);

        _audio.StopSound(1);
        AssertHeard(0);
    }

    [Fact]
    public void ALoopFollowsItsNodeAndOutlivesIt()
    {
        var unit = SceneGraph.CreateNode("Unit");
        unit.Position = new Vector3(40, 0, 0);
        // Unlike a single sound, a loop out of hearing is started all the same, silent until its
        // node comes near.
        _audio.PlayLoopSound(Tone, unit);
        AssertHeard(0);

        unit.Position = new Vector3(10, 0, 0);
        Step();
        unit.DestroyNow();
        // Three seconds outlast the tone of one second, so only a loop that goes on at its last
        // place is still heard.
        StepSeconds(3);
        AssertHeard(1);
    }

    [Fact]
    public void TheVolumeFactorHoldsForPlayingSoundsAndLetsGoOfThoseStartedUnderIt()
    {
        _audio.PlayLoopSound(Tone);
        _audio.SoundVolume = 0.2f;
        _audio.PlayLoopSound(Tone, volume: 0.5f);
        Step(2);
        // The older loop gives 1 * 0.2 and the newer 0.5 * 0.2, together 0.3. Back at factor 1
        // they give 1 + 0.5.
        AssertHeard(0.3f);

        _audio.SoundVolume = 1;
        Step();
        AssertHeard(1.5f);
    }

    [Fact]
    public void AtMostSixtyFourSoundsPlayAtOnce()
    {
        Assert.Equal(64, Enumerable.Range(0, 70).Count(_ => _audio.PlaySound(Tone) != 0));

        StepSeconds(1.1f);

        // The first 64 sounds have ended by now, and the six refusals took no id, so the next one
        // is 65.
        Assert.Equal(65u, _audio.PlaySound(Tone));
    }

    [Fact]
    public void TenSourcesWaitFromTheStartAndABattleReservesTheRestSoAllItsSoundsStartWithoutAllocating()
    {
        // This first sound also loads the clip, so that the measured run below does not have to.
        _audio.PlaySound(Tone);
        StepSeconds(1.1f);
        Assert.Equal(AudioManager.PreAllocSourceCount, _audio.AudioNode.ChildCount);

        _audio.ReserveSounds(AudioManager.MaxSoundCount + 1);

        Assert.Equal(AudioManager.MaxSoundCount, _audio.AudioNode.ChildCount);
        Assert.Equal(0, Allocation.Bytes(PlayAsManyAsMayPlay));
        Assert.Equal(0u, _audio.PlaySound(Tone));
    }

    [Fact]
    public void AsManyClipsAsTheSoundsThatMayPlayStartWithoutAllocating()
    {
        var tone = _audio.GetAudioClip(Tone);
        var speakers = Enumerable.Range(0, AudioManager.MaxSoundCount)
            .Select(_ => SceneGraph.CreateNode("Speaker").AddComponent(new AudioSource { Clip = tone }))
            .ToList();

        // One speaker plays first so that one-time costs fall outside the measurement, then stops
        // to free its place.
        PlayAll(speakers[..1]);
        speakers[0].Stop();
        Step();

        Assert.Equal(0, Allocation.Bytes(() => PlayAll(speakers)));
        Assert.All(speakers, speaker => Assert.True(speaker.IsPlaying));
    }

    [Fact]
    public void WithEffectsOffOnlyLoopsGetAHandleAndNothingIsHeard()
    {
        _audio.PlaySound(Tone);
        _audio.AudioEnable = false;

        Assert.Equal((0u, 2u), (_audio.PlaySound(Tone), _audio.PlayLoopSound(Tone)));
        AssertHeard(0);
    }

    [Fact]
    public void OnlyLoopingMusicResumesAndFasterMusicIsLouder()
    {
        _audio.BgmEnable = false;
        _audio.SetTmpBgm(Tone);
        _audio.BgmEnable = true;
        // Temporary music chosen while music is off stays silent when it is turned on, whereas
        // SetBgm below is remembered.
        AssertHeard(0);

        _audio.BgmEnable = false;
        _audio.SetBgm(Tone);
        _audio.BgmEnable = true;
        var level = _audio.BgmSource.Volume;
        _audio.SetBgmSpeed(1.2f);
        AssertHeard(level * 1.2f);

        // A missing clip has to silence the old music rather than leave it playing.
        _audio.SetBgm("Test/Missing");
        AssertHeard(0);
    }

    private void PlayAsManyAsMayPlay()
    {
        for (var i = 0; i < AudioManager.MaxSoundCount; i++)
        {
            _audio.PlaySound(Tone);
        }
    }

    /// <summary>
    /// Taking a List rather than an interface matters: its enumerator is a struct, so the loop
    /// itself allocates nothing.
    /// </summary>
    private static void PlayAll(List<AudioSource> speakers)
    {
        foreach (var speaker in speakers)
        {
            speaker.Play();
        }
    }

    /// <summary>One second of a constant level, so that the output shows the sum of the volumes.</summary>
    private static AudioClip? LoadTone(string key)
    {
        var clip = new AudioClip(key, samples: 100, channels: 1, frequency: 100);
        clip.SetData(Enumerable.Repeat(ToneLevel, clip.Samples).ToArray(), 0);
        return key == Tone ? clip : null;
    }

    private static void AssertHeard(float volume)
    {
        // Mixing also moves the sounds on by one block. Only the last sample is judged, divided by
        // the tone's level to give the summed volume.
        var output = new float[2048];
        AudioMixer.Mix(output);
        Assert.Equal(volume, output[^1] / ToneLevel, 0.001f);
    }
}
