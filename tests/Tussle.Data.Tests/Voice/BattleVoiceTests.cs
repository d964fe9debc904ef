/*
 * Runs a voice message through a battle in both directions. The relay records a tone and sends it
 * to a second client, the mate, which can send the same chunks back to be heard. Speak covers the
 * way out and SayAsMate the way in, and the tests judge the result by the volumes, the
 * VoiceManager state and the mixed output. The constructor joins the battle before it initializes
 * the relay.
 */
using Tussle.Data.Settings;
using Tussle.Data.Tests.Connectors;
using Tussle.Data.Voice;
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Tests.Voice;

public sealed class BattleVoiceTests : BattleLinkTest
{
    private readonly BattleVoiceController _relay = new();
    /// <summary>
    /// Kept so that a test can deliver the same login again with one field changed.
    /// </summary>
    private readonly CSRspPvpLogin _login;

    public BattleVoiceTests()
    {
        Microphone.Device = new ToneMicrophone();
        _login = JoinBattle();
        Mate.Link.Do(CSMsgID.ReqPlayerSetModify, new CSReqBody
        {
            PlayerSetModify = new() { Data = { new CSDTSetData { Type = SETTYPE.Voice, Value1 = 1 } } },
        });
        _relay.Initialize();
    }

    private static VoiceManager Voices => VoiceManager.Instance;

    [Fact]
    public void AToneReachesTheMateAndPlaysBackAfterTheBuffering()
    {
        List<UdpPvpVoiceNtf> message = Speak();
        // One second at 0.04 s a chunk gives 25 chunks, and the empty end marker makes 26; one
        // either way is allowed.
        Assert.InRange(message.Count, 25, 27);
        Assert.Equal(Enumerable.Range(0, message.Count), message.Select(chunk => (int)chunk.VoiceSeq));
        Assert.Same(message[^1], Assert.Single(message, chunk => chunk.Voice.IsEmpty));

        // The mate says the same back, at the pace of speech.
        float start = Clock.RealTime;
        float heardAfter = 0;
        foreach (UdpPvpVoiceNtf chunk in message)
        {
            SayAsMate(chunk);
            StepOnline();
            // Playback lowers the music to 0.2, so the first step that shows this volume dates the
            // start of the sound.
            if (heardAfter == 0 && AudioManager.Instance.BgmVolume == 0.2f)
            {
                heardAfter = Clock.RealTime - start;
            }
        }

        Assert.InRange(heardAfter, 0.2f, 0.35f);
        Assert.Equal(Mate.Index, Voices.CurrentSpeekerId);
        Assert.InRange(MeasurePitch(), ToneMicrophone.Frequency - 15, ToneMicrophone.Frequency + 15);

        // The mate is still being heard here, and a recording must not start over it.
        _relay.TryStartRecord();
        Assert.False(Voices.IsRecording);

        Run(0.5f);
        Assert.False(Voices.IsPlaying);
        Assert.Equal(1, AudioManager.Instance.BgmVolume);
    }

    [Fact]
    public void TheVoiceSwitchGatesOnlyWhatIsHeard()
    {
        GameSettings.Instance.VoiceOn = false;
        // Indexing the first chunk also proves that the player's speech still goes out with the
        // switch off.
        SayAsMate(Speak()[0]);
        Run(0.2f);

        Assert.False(Voices.IsPlaying);
    }

    [Fact]
    public void ABattleThatForbidsVoiceOrHasEndedHearsNothing()
    {
        DeliverLogin(new CSRspPvpLogin(_login) { VoiceForbidden = true });
        _relay.TryStartRecord();
        Assert.False(Voices.IsRecording);

        // Joining again lifts the ban, so the silence that follows can only come from
        // Uninitialize.
        JoinBattle();
        _relay.Uninitialize();
        Assert.Empty(Speak());
    }

    /// <summary>The frequency of what the speakers play, which must be clearly audible.</summary>
    private static float MeasurePitch()
    {
        const float Seconds = 0.1f;
        float[] output = new float[(int)(Seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        AudioMixer.Mix(output);
        // The tone is recorded with a peak of 0.2, so reaching 0.3 takes amplification.
        Assert.InRange(output.Max(), 0.3f, 1);
        // Counts rises through zero: 440 Hz gives 44 in 0.1 s. One crossing more or less shifts
        // the result by 10 Hz, which the caller's tolerance of 15 absorbs.
        return output.Zip(output.Skip(1)).Count(pair => pair is ( < 0, >= 0)) / Seconds;
    }

    /// <summary>Holds the button for half a second, which records one, and returns what the mate received.</summary>
    private List<UdpPvpVoiceNtf> Speak()
    {
        _relay.TryStartRecord();
        Run(0.5f);
        Assert.Equal(0, AudioManager.Instance.SoundVolume);
        _relay.TryFinishRecord();
        Run(1);
        // Other messages to the mate have no PvpVoiceNtf, and OfType drops these nulls.
        return [.. Mate.Receive().Select(msg => msg.PvpVoiceNtf).OfType<UdpPvpVoiceNtf>()];
    }

    private void SayAsMate(UdpPvpVoiceNtf chunk) => Mate.Send(new ClientUdpBody
    {
        Type = UDPMsgType.VoiceRep,
        Index = Mate.Index,
        PvpVoiceRep = new UdpPvpVoiceRep { VoiceNo = chunk.VoiceNo, VoiceSeq = chunk.VoiceSeq, Voice = chunk.Voice },
    });
}
