/*
 * Plays the sounds of the opening clip when its events call for them. Listen ties each handler to
 * the clip event that bears the handler's name, and each handler passes its own clip path and
 * volume to Play. TitleCnt has to be set before the clip reaches the PlayTitlePSAudio event.
 */
namespace Tussle.Client.Lobby.Results;

/// <summary>The sounds that the team result's opening clip plays at its key frames.</summary>
public sealed class UIBattleResultAniEvent : Component
{
    private const float EchoVolume = 0.5f;

    /// <summary>
    /// How many times PlayTitlePSAudio plays its sound; at 0 it is silent.
    /// </summary>
    public int TitleCnt;

    public string AudioTitleAppear = "AbRes/Audio/UI/ui_title_app1";
    public float TitleAppearVolume = 1;
    public string AudioTitlePS = "AbRes/Audio/UI/ui_title_app2";
    public float TitlePSVolume = 1;
    public string AudioTitleMove = "AbRes/Audio/UI/ui_title_speedline";
    public float TitleMoveVolume = 1;
    public string AudioMVPApp1 = "AbRes/Audio/UI/ui_title_light";
    public float MVPApp1Volume = 1;
    public string AudioMVPHorn = "AbRes/Audio/UI/ui_title_horn";
    public float MVPHornVolume = 1;
    public string AudioMVPPS1 = "AbRes/Audio/UI/ui_title_mvp_light1";
    public float MVPPS1Volume = 1;
    /// <summary>
    /// The same clip as AudioMVPPS1, but with its own path and volume, so either can be changed
    /// alone.
    /// </summary>
    public string AudioLast = "AbRes/Audio/UI/ui_title_mvp_light1";
    public float LastVolume = 1;

    /// <summary>Binds the handlers to the events of that name in the player's clips.</summary>
    public void Listen(ClipPlayer player)
    {
        // The event name is taken from the method name, so renaming a handler also changes the
        // event it answers to, and the clips must be changed with it.
        player.On(nameof(PlayTitleAppearAudio), PlayTitleAppearAudio);
        player.On(nameof(PlayTitlePSAudio), PlayTitlePSAudio);
        player.On(nameof(PlayTitleMove), PlayTitleMove);
        player.On(nameof(PlayMVPAppear1), PlayMVPAppear1);
        player.On(nameof(PlayMVPHorn), PlayMVPHorn);
        player.On(nameof(PlayMVPPS1), PlayMVPPS1);
        player.On(nameof(PlayLastMoveAudio), PlayLastMoveAudio);
        player.On(nameof(PlayMVPHornPS), PlayMVPHornPS);
    }

    public void PlayTitleAppearAudio() => Play(AudioTitleAppear, TitleAppearVolume, times: 2);

    public void PlayTitlePSAudio() => Play(AudioTitlePS, TitlePSVolume, TitleCnt);

    public void PlayTitleMove() => Play(AudioTitleMove, TitleMoveVolume);

    public void PlayMVPAppear1() => Play(AudioMVPApp1, MVPApp1Volume);

    public void PlayMVPHorn() => Play(AudioMVPHorn, MVPHornVolume);

    /// <summary>The horn's echo as its sparks fly: the horn once more, at half its volume.</summary>
    public void PlayMVPHornPS() => Play(AudioMVPHorn, MVPHornVolume * EchoVolume);

    public void PlayMVPPS1() => Play(AudioMVPPS1, MVPPS1Volume);

    public void PlayLastMoveAudio() => Play(AudioLast, LastVolume);

    /// <summary>
    /// The repeats are started one straight after another, with no wait between them; a count of 0
    /// or less plays nothing.
    /// </summary>
    private static void Play(string clip, float volume, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            AudioManager.Instance.PlaySound(clip, volume);
        }
    }
}
