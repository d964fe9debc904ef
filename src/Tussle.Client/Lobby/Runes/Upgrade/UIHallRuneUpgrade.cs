/*
 * Holds the window's state and its entry points. ShowRuneUpgrade and ShowRuneGenLvUpgrade create
 * the window if there is none and start one of two coroutine sequences, for a rune or for the
 * whole level. Both sequences share the skip and close handlers, the looping sound and
 * _showFinish, which stays false until a sequence has shown its results. Skipping changes the
 * game's clock and not the sequence, so the clock must be set back to 1 both when a sequence ends
 * and when the window is torn down.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Runes;

/// <summary>
/// The celebration of a rise: one rune up a level, or the whole level, which is the player's level, up by one. Skipping runs the
/// game's clock a hundred times faster until the sequence ends.
/// </summary>
[ResourceConfig("UI/Hall/UIHallRuneUpgrade")]
public sealed partial class UIHallRuneUpgrade : UIMenu<UIHallRuneUpgrade>
{
    /// <summary>
    /// At this scale a wait of 1.5 seconds passes in 0.015, so the steps still run in order, sounds
    /// and final values included.
    /// </summary>
    public const float SkipTimeScale = 100;

    public Text TxtContinue = null!;
    public Node ObjRune = null!;
    public Slider SliRune = null!;
    public Text TxtRunePro = null!;
    public Image ImgRuneBack = null!;
    public Image ImgRuneIcon = null!;
    public Text TxtRuneLv = null!;
    public Text TxtRuneName = null!;
    public Text TxtRuneAttr = null!;
    public Image ImgRuneArrow = null!;
    public Text TxtRuneNewAttr = null!;
    public ParticleSystem[] PSRunes = [];
    public ParticleSystem[] PSRunes2 = [];
    public ClipPlayer AniRuneS = null!;
    public Image ImgRuneS = null!;
    public ClipPlayer AniRuneFinish = null!;
    public Text TxtPlayerExpLab = null!;
    public Image ImgPlayerExp = null!;
    public Text TxtPlayerExp = null!;
    public string AudioPlayerExp;
    public string AudioRunePro;
    public float RuneProVolume;
    public string AudioRuneUp;
    public float RuneSliDur;
    public Node ObjGen = null!;
    public ClipPlayer AniRoot = null!;
    public Text TxtGenLv = null!;
    public Node TraGenAttr = null!;
    public Node ObjNew = null!;
    public UIKeyValue[] NewAttrs = [];
    public Image ImgArrow = null!;
    public Node ObjPre = null!;
    public UIKeyValue[] PreAttrs = [];
    public Button BtnSkip = null!;
    public Button BtnSkip2 = null!;
    public ParticleSystem PSGenUp = null!;
    public string AudioGenUp;
    public string AudioAttr;
    public Node ObjURuneLab = null!;
    public Node ObjUnlockRune = null!;
    public UIRuneItemBase RuneItem = null!;

    private const int AttrRowCount = 2;

    /// <summary>
    /// The cells of the unlocked runes in the order of their reveal; when there are any, the first
    /// is RuneItem and the others are its clones.
    /// </summary>
    private readonly List<UIRuneItemBase> _runes = [];
    private readonly string _aniAppear = "UIHallRuneUpgrade1";
    /// <summary>
    /// Names a clip in both AniRuneFinish and AniRoot: the card's rise in the one, the medal's in
    /// the other.
    /// </summary>
    private readonly string _aniMove = "UIHallRuneUpgrade2";
    private bool _showFinish;
    private uint _runeId;
    private uint _curRuneLv = 1;
    private RuneData? _runeData;
    /// <summary>
    /// The whole level before the rise; the sequence shows this plus 1 as the new one.
    /// </summary>
    private uint _curGenLv = 1;
    private int _tmpRuneCount;
    /// <summary>
    /// The figure after the slash in the piece text. Changing it does not redraw the text, so set
    /// it before TmpRuneCount.
    /// </summary>
    private int _tmpRuneMaxCount;
    private uint _tmpPlayerExp;
    /// <summary>
    /// The handle of the loop now playing, or 0 for none.
    /// </summary>
    private uint _loopSound;

    public UIHallRuneUpgrade()
    {
        AudioPlayerExp = "AbRes/Audio/UI/ui_collect_num1";
        AudioRunePro = "AbRes/Audio/UI/ui_skin_progress";
        RuneProVolume = 1;
        AudioRuneUp = "AbRes/Audio/UI/ui_rune_levelup_success";
        RuneSliDur = 1.5f;
        AudioGenUp = "AbRes/Audio/UI/ui_rune_levelup";
        AudioAttr = "AbRes/Audio/UI/ui_rune_levelup_att";
    }

    /// <summary>Whether the sequence has come far enough for a click to close the window.</summary>
    public bool ShowFinish => _showFinish;

    /// <summary>
    /// Setting the count also rewrites the text, so a tween can drive the display through this
    /// property. The text is skipped while it has not been built.
    /// </summary>
    public int TmpRuneCount
    {
        get => _tmpRuneCount;
        set
        {
            _tmpRuneCount = value;
            TxtRunePro?.Value = $"{_tmpRuneCount}/{_tmpRuneMaxCount}";
        }
    }

    public uint TmpPlayerExp
    {
        get => _tmpPlayerExp;
        set
        {
            _tmpPlayerExp = value;
            TxtPlayerExp.Value = $"+{_tmpPlayerExp}";
        }
    }

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary><paramref name="curLv"/> is the level before the rise; <paramref name="addPlayerExp"/> the account experience it gave.</summary>
    public static void ShowRuneUpgrade(uint runeId, uint curLv, uint addPlayerExp)
    {
        // A window already open is used again; ShowRune stops its running sequence before it
        // begins the new one.
        if (!HasInstance)
        {
            CreateInstance();
        }

        Instance.ShowRune(runeId, curLv, addPlayerExp);
    }

    /// <summary>Presents the rise from <paramref name="curGenLv"/> to the level after it.</summary>
    public static void ShowRuneGenLvUpgrade(uint curGenLv)
    {
        // Clears the pending request for this presentation, since it is being shown now.
        RuneDataMgr.Instance.NeedShowLevelUp = false;
        if (!HasInstance)
        {
            CreateInstance();
        }

        Instance.ShowGenLv(curGenLv);
    }

    public void OnClickSkip()
    {
        // The clock is shared with the rest of the game. The running sequence sets it back to 1 at
        // its end, and Uninitialize does so if the window goes first.
        Clock.TimeScale = SkipTimeScale;
        BtnSkip.Node.SetActive(false);
        BtnSkip2.Node.SetActive(false);
    }

    public void OnClickClose()
    {
        // Clicks on the close area are ignored until the results are shown, so an early click
        // cannot cut the sequence off.
        if (_showFinish)
        {
            Close();
        }
    }

    /// <summary>Fills up to two rows from a whole level's record; without a record the rows are hidden.</summary>
    public void SetAttr(UIKeyValue[] attrs, CrystalWholeLvlData? data, bool canZero)
    {
        for (int i = 0; i < AttrRowCount && i < attrs.Length; i++)
        {
            UIKeyValue row = attrs[i];
            // With canZero a record that has only one attribute still shows the second row, as
            // "+0.0%"; without it that row is hidden.
            bool isShown = data is not null && (canZero || data.LvlAttrs.Count > i);
            row.Node.SetActive(isShown);
            if (!isShown)
            {
                continue;
            }

            row.Key.Value = Localization.GetText($"Rune_Gen_Attr_{i + 1}");
            // The record holds hundredths of a percent: 250 becomes 2.5 and reads "+2.5%". The
            // invariant culture keeps the point as decimal sign in every language.
            float percent = data!.LvlAttrs.Count > i ? data.LvlAttrs[i] / 100f : 0;
            row.Value.Value = $"+{percent.ToString("#0.0", CultureInfo.InvariantCulture)}%";
        }
    }

    protected override void Uninitialize()
    {
        // The window may go while a bar is draining or experience is counting; the loop would
        // otherwise play on with nothing left to stop it.
        StopLoop();
        Clock.TimeScale = 1;
        base.Uninitialize();
    }

    private void StopLoop()
    {
        if (_loopSound != 0)
        {
            Audio.StopSound(_loopSound);
            _loopSound = 0;
        }
    }

    private void StartLoop(string sound, float volume)
    {
        // Only one handle is kept, so an earlier loop must end before its handle is overwritten,
        // or it could no longer be stopped.
        StopLoop();
        _loopSound = Audio.PlayLoopSound(sound, Audio.AudioListenerNode, volume);
    }
}
