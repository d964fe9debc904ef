/*
 * Shows money or diamonds coming out of a chest. After Init has written the texts, DoShowStart
 * runs DoShow, which plays the enter clip, tweens TmpGoldCnt up to the award and passes on to
 * DoFinish. DoQuickFinish breaks in and goes to the same DoFinish, so both ways end on the same
 * total. The window reads State to decide whether a tap hurries the count or sends the cell away.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>The large cell of gold or diamonds from a chest: the amount owned counts up by the award.</summary>
public sealed partial class UIChestAwardGoldItem : UIChestAwardItem, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Sprite?[] SprBig = [];
    public Text TxtName = null!;
    public Text TxtCnt = null!;
    public Image ImgHas = null!;
    public Sprite?[] SprHas = [];
    public Text? TxtHasCnt;
    public float MaxDurationTime = 1.0f;
    public ClipPlayer AniEnterOut = null!;
    public string _aniEnter = "UIPopupChestAward_Gold_1";
    public string _aniOut = "UIPopupChestAward_Gold_2";
    public ClipPlayer AniProcess = null!;
    public string AudioAppear = "AbRes/Audio/UI/click";
    public float moneyVolume = 1.0f;
    public string AudioCount = "AbRes/Audio/UI/click";
    public float moneyCountVolume = 1.0f;

    private int _tmpGoldCnt;

    /// <summary>The amount counted so far; the owned amount shows the old one plus it.</summary>
    public int TmpGoldCnt
    {
        get => _tmpGoldCnt;
        set
        {
            _tmpGoldCnt = value;
            // With 500 held before, a tween value of 120 writes the figure for 620.
            TxtHasCnt?.Value = Kit.Figure(_originalCnt + value);
        }
    }

    public override void Init(Award? awd, int oriCnt)
    {
        // A null award counts as already shown: the state jumps to Finished and neither the base
        // fields nor the texts are touched.
        if (awd is null)
        {
            _state = eChestAwardShowState.Finished;
            return;
        }

        base.Init(awd, oriCnt);
        // Money takes index 0 and every other type index 1; the window makes this cell for Money
        // and Diamond only.
        int k = awd.Type == ITEMTYPE.Money ? 0 : 1;
        ImgIcon.Sprite = SprBig.ElementAtOrDefault(k);
        ImgIcon.SetNativeSize();
        ImgHas.Sprite = SprHas.ElementAtOrDefault(k);
        ImgHas.SetNativeSize();
        TxtName.Value = Localization.GetText(awd.Type == ITEMTYPE.Money ? "Common_Money" : "Common_Diamond");
        TxtHasCnt?.Value = Kit.Figure(oriCnt);
        TxtCnt.Value = Kit.Figure(ParaAt(awd, 0));
    }

    public override void DoShowStart(float delay)
    {
        _state = eChestAwardShowState.DoStart;
        StartCoroutine(DoShow());
    }

    public override void DoQuickFinish()
    {
        _state = eChestAwardShowState.DoFinish;
        StopAllCoroutines();
        // The count is a tween and not a coroutine, so it must be killed as well, or it would go
        // on writing over the final total.
        this.KillTweens();
        StartCoroutine(DoFinish());
    }

    public override void DoDestroy()
    {
        _state = eChestAwardShowState.DoDestroy;
        AniEnterOut.Stop();
        StartCoroutine(Leave(AniEnterOut, _aniOut));
    }


    private IEnumerator DoShow()
    {
        yield return Enter(AniEnterOut, _aniEnter, AudioAppear, moneyVolume);

        StartCounting(AudioCount, moneyCountVolume);
        TmpGoldCnt = 0;
        AniEnterOut.Enabled = false;
        AniProcess.Restart();
        this.TweenInt(0, ParaAt(_awd!, 0), MaxDurationTime, count => TmpGoldCnt = count);
        yield return Wait.Seconds(MaxDurationTime);
        // One frame more than the tween's length lets its last value arrive before the icon stops
        // pulsing.
        yield return null;

        AniProcess.Stop();
        AniEnterOut.Enabled = true;
        AudioManager.Instance.StopSound(_audioHandle);
        StartCoroutine(DoFinish());
    }

    private IEnumerator DoFinish()
    {
        _state = eChestAwardShowState.DoFinish;
        Settle(AniEnterOut, AniProcess, _aniEnter, _aniOut);
        // Written outright, because a quick finish may have stopped the tween anywhere between 0
        // and the award.
        TxtHasCnt?.Value = Kit.Figure(_originalCnt + ParaAt(_awd!, 0));
        yield return null;
        _state = eChestAwardShowState.Finished;
    }
}
