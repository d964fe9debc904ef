/*
 * Runs the closing stretch of the award window as a chain of coroutines, begun by the
 * parameterless ShowAward once the roles have been shown. Gold is counted first, then medals, then
 * contribution for a player in a guild, and the pass follows; each step starts the next when its
 * own count is done. The counts all go through CountAward and share one looping sound, whose
 * handle sits in _goldSoundHandle. InitAward must have set _bed beforehand, since steps such as
 * ShowGeneralAward read it without a null check. ShowFinish brings up the buttons and at most one
 * offer.
 */
using System.Globalization;
using Tussle.Data.Dans;
using Tussle.Data.Guilds;
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Results;

/// <summary>The second half of the award window: gold, pass medals and guild contribution, the pass bar, then an offer.</summary>
public sealed partial class UIBattleAwardExt
{
    /// <summary>
    /// A count takes this long whatever the amount, so 10 and 1000 both land after half a second.
    /// </summary>
    public const float GoldOnceDur = 0.5f;
    public const string AudioGoldDown = "AbRes/Audio/UI/ui_gold_down";
    public const string AudioMoneyExp = "AbRes/Audio/UI/click";
    public const string AudioTaskProcess = "AbRes/Audio/UI/ui_task_progress";
    public const float moneyExpVolume = 1;

    /// <summary>
    /// Pause between the end of the gold count and the medals; ShowGeneralAward passes 0 instead
    /// when there was no gold to count.
    /// </summary>
    private const float MedalDelay = 0.15f;
    private const float FlightSeconds = 1.5f;
    private const float FillSeconds = 1;
    private const float OfferSeconds = 0.5f;

    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.2f;

    private int _tmpGenAwdGold;
    private int _tmpMedalCnt;
    private int _tmpContributionAwd;
    private int _tmpMedalProg;
    private int _tmpMaxMedalProg;
    private int _awdMedalCnt;
    /// <summary>
    /// Handle of the looping count sound; 0 means that none is held, which StopCountingSound relies
    /// on.
    /// </summary>
    private uint _goldSoundHandle;

    /// <summary>
    /// The setter stores the value and rewrites the label in one step, so a tween that drives it
    /// moves the text along with the number.
    /// </summary>
    public int GenAwdGold
    {
        get => _tmpGenAwdGold;
        set => TxtAwdGen.Value = $"+{_tmpGenAwdGold = value}";
    }

    public int AppMedalCnt
    {
        get => _tmpMedalCnt;
        set => TxtAwdMedal.Value = $"+{_tmpMedalCnt = value}";
    }

    public int ContributionAwd
    {
        get => _tmpContributionAwd;
        set => TxtAwdCon.Value = $"+{_tmpContributionAwd = value}";
    }

    /// <summary>
    /// The label takes its right-hand number from _tmpMaxMedalProg at the moment of setting, so the
    /// maximum has to be stored first; changing it later does not redraw the text.
    /// </summary>
    public int TmpMedalProg
    {
        get => _tmpMedalProg;
        set => TxtBPPro.Value = $"{_tmpMedalProg = value}/{_tmpMaxMedalProg}";
    }

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    private static bool IsInCorps => CorpsManager.Instance.IsInCorps;

    /// <summary>
    /// Looked up afresh on each read, and null when the shop's tab holds no gift, so callers test
    /// it by pattern before use.
    /// </summary>
    private static MallGiftData? StreakPackage => ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.SpcGift_1).FirstOrDefault();

    public void OnClickGold()
    {
        if (GenAwdGold > 0 && ObjGDPrompt is not null)
        {
            ObjGDPrompt.SetActive(true);
        }
    }

    public void OnClickGoldTips()
    {
        // The tag doubles as state: ShowGeneralAward switches it on once CurMoneyCount has reached
        // MaxMoneyCount, and only then is there a limit to explain.
        if (ObjGoldMaxTag.ActiveSelf)
        {
            ShowTip(ObjAwdGen, "BA_WeekGold_Title", "BA_WeekGold_Msg", eTipsPos.Above);
        }
    }

    public void OnClickMedal()
    {
        if (ObjMedalMaxTag.ActiveSelf)
        {
            ShowTip(ObjAwdMedal, "BA_WeekMedal_Title", "BA_WeekMedal_Msg", eTipsPos.Left);
        }
    }

    public void OnCorpsDayContribution()
    {
        if (ObjDayCorpsContribution is not null)
        {
            ShowTip(ObjDayCorpsContribution, "Corps_DayContributionProgress_Title", "Corps_DayContributionProgress_Content", eTipsPos.Auto);
        }
    }

    /// <summary>
    /// Handed to the gift cells by DoShowDGGift as their click callback; a click without a cell or
    /// an award is ignored.
    /// </summary>
    public void OnClickAward(UIAwardItem? item, Award? awd)
    {
        if (item is not null && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, true);
        }
    }

    public void OnClickJLGift()
    {
        if (StreakPackage is MallGiftDataBase gift)
        {
            UIHallShopConfirm.ShowGift(gift.Awards, gift.Name);
        }
    }

    public void OnClickSkip()
    {
        // Leaving destroys the window, so the offer is read first.
        bool streakFail = _bed?.LBJLEndTime > 0;
        bool danGift = _bed?.DanGiftId is > 0;
        HallEvalState.Instance.GoBack();
        // Same precedence as in ShowSpcGift: the package with an end time first, then the rank
        // gift. With neither, the player simply goes back.
        if (streakFail)
        {
            FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Recommend, eMallRecommendType.Hot]);
        }
        else if (danGift)
        {
            FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Recommend, eMallRecommendType.CZ]);
        }
    }

    private static void ShowTip(Node at, string titleKey, string contentKey, eTipsPos place) =>
        UIPopupTips.ShowItem(at, Localization.GetText(titleKey), Localization.GetText(contentKey), place);

    /// <summary>
    /// Adds up the first parameter of each award of the type: two money awards of 30 and 20 give
    /// 50. Missing battle data, a missing list or an award without parameters counts as 0.
    /// </summary>
    private int AmountOf(ITEMTYPE type) => _bed?.Awards?.Where(award => award.Type == type).Sum(award => award.Para.FirstOrDefault()) ?? 0;

    /// <summary>The start of the strip, once the roles have had their turn.</summary>
    private void ShowAward()
    {
        ObjAwd.SetActive(true);
        // The medal and contribution boxes stand empty until their turn: the outer node shows now,
        // and CountAward switches on the inside.
        ObjAwdMedal.SetActive(true);
        ObjAwdMedalInside.SetActive(false);
        ObjAwdCon.SetActive(IsInCorps);
        ObjAwdConInside.SetActive(false);
        if (_bed is null)
        {
            return;
        }

        ObjAwdGen.SetActive(true);
        StartCoroutine(ShowGeneralAward());
    }

    private IEnumerator ShowGeneralAward()
    {
        // Shows the note whose text InitAward chose for these same two cases.
        ObjHook.SetActive(_bed!.Hook || _bed.Mode == PVPMODE.ModeMain);
        // With Hook set or no awards the amount is 0, and a negative sum is raised to 0, so the
        // count never runs below zero.
        int gold = _bed.Hook || _bed.Awards is not { Count: > 0 } ? 0 : Math.Max(0, AmountOf(ITEMTYPE.Money));
        bool shortcut = gold < 1;
        yield return CountAward(Gold, gold, zeroShortcut: true, pulse: true, () => GenAwdGold, value => GenAwdGold = value);
        InitGoldDetail(gold);
        ObjGoldMaxTag.SetActive(_bed.CurMoneyCount >= _bed.MaxMoneyCount);
        StartCoroutine(ShowMedalAward(shortcut ? 0 : MedalDelay));
        yield return null;
    }

    private IEnumerator ShowMedalAward(float delay)
    {
        // Even no delay waits a frame.
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        _awdMedalCnt = 0;
        _awdMedalCnt = AmountOf(ITEMTYPE.Medal);
        // Without the zero shortcut, 0 medals still go through the drop and the count, unlike gold
        // and contribution.
        yield return CountAward(Medals, _awdMedalCnt, zeroShortcut: false, pulse: false, () => AppMedalCnt, value => AppMedalCnt = value);
        ObjMedalMaxTag.SetActive(_bed!.BPWeakMedalCur >= _bed.BPWeakMedalMax);
        ObjDayCorpsContribution?.SetActive(false);
        // Outside a guild the contribution step is left out and the pass follows directly.
        StartCoroutine(IsInCorps ? ShowContributionAward() : ShowBattlePassport());
    }

    private IEnumerator ShowContributionAward()
    {
        int amount = (int)_bed!.CorpsContribution;
        yield return CountAward(Contribution, amount, zeroShortcut: true, pulse: true, () => ContributionAwd, value => ContributionAwd = value);
        StartCoroutine(ShowBattlePassport());
    }

    /// <summary>
    /// One box of the strip: its icon drops in with a sound, then the counter runs up from where it stands with a looping
    /// sound. With the zero shortcut an amount below 1 shows "+0" at once.
    /// </summary>
    private IEnumerator CountAward(AwardCounter counter, int amount, bool zeroShortcut, bool pulse, Func<int> current, Action<int> set)
    {
        counter.Node.SetActive(true);
        counter.Inside.SetActive(true);
        counter.TxtCount.Value = "";
        if (zeroShortcut && amount < 1)
        {
            counter.TxtCount.Value = "+0";
            yield break;
        }

        // The drop is optional: without it the count starts at once.
        if (counter.Drop is { } drop)
        {
            counter.Token.Node.SetActive(true);
            drop.Restart(AwardCounter.DropClip);
            AudioManager.Instance.PlaySound(AudioGoldDown, 1);
            yield return Wait.Seconds(drop.GetLength(AwardCounter.DropClip));
        }

        // Only the text: a second start of the window counts on from the value it reached.
        counter.TxtCount.Value = "+0";
        // Only one handle is kept, so a loop still running must be stopped before its handle is
        // overwritten, or nothing could stop it later.
        StopCountingSound();
        _goldSoundHandle = AudioManager.Instance.PlayLoopSound(AudioMoneyExp, moneyExpVolume);
        if (pulse)
        {
            counter.Token.Node.TweenScale(PulseScale, PulseSeconds).Yoyo();
        }

        // The tween runs beside this coroutine, which waits the same GoldOnceDur and one frame
        // more before it tidies up.
        this.TweenInt(current(), amount, GoldOnceDur, set);
        yield return Wait.Seconds(GoldOnceDur);
        yield return null;
        if (pulse)
        {
            counter.Token.Node.KillTweens();
        }

        // Restores full size, whatever point of the swing the pulse was stopped at.
        counter.Token.Node.LocalScale = Vector3.One;
        StopCountingSound();
    }

    /// <summary>
    /// InitAward and Uninitialize call this too, because a count cut short by StopAllCoroutines
    /// never reaches its own stop. Clearing the handle makes a second call do nothing.
    /// </summary>
    private void StopCountingSound()
    {
        if (_goldSoundHandle != 0 && AudioManager.HasInstance)
        {
            AudioManager.Instance.StopSound(_goldSoundHandle);
        }

        _goldSoundHandle = 0;
    }

    /// <summary>The rows of the gold detail: what the battle itself paid, and the bonus for knockouts or the team.</summary>
    private void InitGoldDetail(long gold)
    {
        (string Label, long Value)? first = null;
        (string Label, long Value)? second = null;
        // The battle's own share is what remains after the bonus: in ModeEscapeKill, 120 gold with
        // a KillMoneyApp of 20 gives rows of 100 and 20. A bonus of 0 makes no second row, and a
        // mode not listed leaves both null, so all rows are hidden.
        switch (_bed!.Mode)
        {
            case PVPMODE.ModeEscapeKill:
                first = ("BA_Awd_Rank", gold - _bed.KillMoneyApp);
                second = _bed.KillMoneyApp != 0 ? ("BA_Awd_Kill", _bed.KillMoneyApp) : null;
                break;
            case PVPMODE.Pve:
                first = ("BA_Awd_Fit", gold);
                break;
            case PVPMODE.ModeMain or PVPMODE.ModeRank or PVPMODE.Normal:
                first = ("BA_Awd_Fit", gold - _bed.MoneyTeamApp);
                second = _bed.MoneyTeamApp != 0 ? ("BA_Awd_Team", _bed.MoneyTeamApp) : null;
                break;
        }

        // The test is on the whole sum, not on the row's share: 20 gold made up wholly of bonus
        // still gives a first row of 0.
        bool hasFirst = first is not null && gold >= 1;
        int used = 0;
        FillGoldRow(0, hasFirst ? first : null, ref used);
        FillGoldRow(1, second, ref used);
        for (int row = used; row < ObjGDs.Length; row++)
        {
            ObjGDs[row].SetActive(false);
        }
    }

    /// <summary>
    /// Null leaves both the row and the count as they are. The three row arrays are read at the
    /// same index, so they must line up.
    /// </summary>
    private void FillGoldRow(int row, (string Label, long Value)? content, ref int used)
    {
        if (content is not { } filled)
        {
            return;
        }

        used++;
        ObjGDs[row].SetActive(true);
        TxtAwdGDLabs[row].Value = Localization.GetText(filled.Label);
        TxtAwdGDs[row].Value = filled.Value.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowFinish()
    {
        ShowButton();
        ShowSpcGift();
    }

    private void ShowButton() => ObjBtns.SetActive(true);

    /// <summary>
    /// At most one offer shows. The package with an end time comes first; the rank gift also needs
    /// payments to be open.
    /// </summary>
    private void ShowSpcGift()
    {
        if (_bed!.LBJLEndTime > 0)
        {
            StartCoroutine(DoShowJLGift());
        }
        else if (_bed.DanGiftId != 0 && PayManager.PayOpened)
        {
            StartCoroutine(DoShowDGGift());
        }
    }

    /// <summary>
    /// Has no wait inside, so it runs in one step, and icon, discount and texts are filled before
    /// the node is switched on. If the tab's first gift is not a MallGiftDataSpc, no offer appears.
    /// </summary>
    private IEnumerator DoShowJLGift()
    {
        if (StreakPackage is not MallGiftDataSpc package)
        {
            yield break;
        }

        package.SetState(true);
        package.SetValidEndTime(_bed!.LBJLEndTime);
        ImgSpcIcon.Sprite = package.GetSprite();
        ImgSpcIcon.SetNativeSize();
        ObjSpcDis.SetActive(package.IsDiscount);
        if (package.IsDiscount)
        {
            TxtSpcDis.Value = Localization.GetDiscountText(package.ShowDiscount);
        }

        TxtSpcTips[0].Value = Localization.GetText("BA_Spc_LB_0");
        TxtSpcTips[1].Value = Localization.GetText("BA_Spc_LB_1");
        TxtSpcTips[2].Value = string.Format(Localization.GetText("BA_Spc_LB_2"), package.Name);
        ObjSpcGift.SetActive(true);
        // Flattened first, so that the tween unfolds it; OutBack runs slightly past full height
        // before settling.
        ObjSpcGift.LocalScale = new Vector3(1, 0, 1);
        ObjSpcGift.TweenScaleY(1, OfferSeconds).WithEase(Ease.OutBack);
    }

    private IEnumerator DoShowDGGift()
    {
        if (ShopMgr.Instance.DanGiftData is not { } charge)
        {
            yield break;
        }

        ObjDanGift.SetActive(true);
        // If no rank matches charge.Cup, the three texts keep what they held.
        if (DanDataMgr.Instance.GetDataByLv(charge.Cup) is { } dan)
        {
            TxtDG1.Value = string.Format(Localization.GetText("MallDG_2"), dan.Name);
            TxtDG2.Value = string.Format(Localization.GetText("MallDG_7"), dan.Name);
            TxtDG3.Value = string.Format(Localization.GetText("MallDG_4"), dan.Name);
        }

        List<Award> awards = [];
        // Both diamond amounts merge into a single leading award: 60 and 6 show as 66. A sum of 0
        // adds no entry, so the other gifts move up.
        if (charge.Diamond + charge.GiveDiamond != 0)
        {
            awards.Add(new Award { Type = ITEMTYPE.Diamond, Para = { (int)(charge.Diamond + charge.GiveDiamond) }, BoxId = 0 });
        }

        awards.AddRange(charge.GiveDatas.Select(give => give.Award));
        // Stops at the shorter of the two lists: awards beyond the number of cells are not shown.
        for (int i = 0; i < AwdItems.Length && i < awards.Count; i++)
        {
            AwdItems[i].InitAward(awards[i], OnClickAward, false);
        }

        DGAni.Play();
    }
}
