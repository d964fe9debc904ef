using System.Text.Json.Nodes;
using Tussle.Data.Dans;
using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Results;

/// <summary>Plays out what a battle brought: the change of rank, the roles' experience, then gold and medals.</summary>
[ResourceConfig("UI/Hall/UIBattleAwardExt")]
public sealed partial class UIBattleAwardExt : UIMenu<UIBattleAwardExt>
{
    public const string AudioAniWndtoPanel = "AbRes/Audio/UI/ui_gold_down";
    public const string AudioEva = "AbRes/Audio/UI/click";

    private const float LongestPhaseSeconds = 2;
    private const float SecondsPerExp = 0.2f;
    private const float SecondsPerLevel = 1.8f;

    // The rank labels appear shortly before the opening clip after the rank change ends.
    private const float LabelsAt = 85f / 92f;

    private string _aniStartFromTitle = "UIBattleAwardExt_WndtoPanel";
    private string _aniStartFromData = "UIBattleAwardExt_shujutoPanel";
    private string _aniDanEnter = "UIBattleAwardExt_duanwei1";
    private string _aniDanUpgrade = "UIBattleAwardExt_duanwei2_1";
    private string _aniDanDrop = "UIBattleAwardExt_duanwei2_2";

    private BattleEvalData? _bed;

    /// <summary>Whether the buttons say that they lead into a room joined on the results.</summary>
    private bool _showsJoinedRoom;

    private static bool IsRanked(BattleEvalData bed) => bed.Mode == PVPMODE.ModeRank;

    public static void ShowAward(BattleEvalData evalData)
    {
        CreateInstance();
        Instance.InitAward(evalData);
    }

    public void InitAward(BattleEvalData evalData)
    {
        ObjContinueBtn?.SetActive(true);
        ShowWhereTheButtonsLead();
        ShowDayContribution();
        _bed = evalData;
        TxtWeakGoldPrompt.Value = ResultLooks.Words("BA_4", Kit.Figure(_bed.MaxMoneyCount));
        TxtWeakCorpsConPrompt.Value = ResultLooks.Words("BA_6", Kit.Figure(DayContributeLimit));
        TxtWeakMedalPrompt.Value = ResultLooks.Words("BA_5", Kit.Figure(_bed.BPWeakMedalMax));
        CancelAllCalls();
        StopAllCoroutines();
        StopCountingSound();
        ShowModeParts();
        ShowOutcome();
        SortRoles();
        TxtNoRole.Value = NoRoleNote();

        // A role the player played but does not own earns nothing, so no cell would stand there either: the note stands in its
        // place, beside the cells of the owned roles that shared the battle's experience.
        ObjNoRole.SetActive(_bed.SelfPlayer is not { Roles.Count: > 0 } || _bed.RoleExpChg.Count == 0 || UnownedRolePlayed() is not null);
        WidenTheNote(besideCells: _bed.RoleExpChg.Count > 0);
        ObjHook.SetActive(false);
        if (_bed.Hook)
        {
            TxtHookPrompt.Value = Localization.GetText("BA_Hook_Prompt");
        }
        else if (_bed.Mode == PVPMODE.ModeMain)
        {
            TxtHookPrompt.Value = Localization.GetText("BA_NotRank_Prompt");
        }

        HideUntilTheirTurn();
        StartCoroutine(DoStart());
        Chat.Watch();
    }

    /// <summary>
    /// The buttons say where they lead: the continue button back into the mode's room, and the back button to the lobby. In a
    /// room joined on the results both lead into that room, so the continue button says so and the back button stands aside.
    /// </summary>
    public void ShowWhereTheButtonsLead()
    {
        _showsJoinedRoom = HallEvalState.Instance.InJoinedRoom;
        if (ObjContinueBtn?.GetComponent<Button>() is { } button)
        {
            button.Caption.Keyed(_showsJoinedRoom ? QuickTeamWords.ToJoinedRoomKey : "BA_PlayAgain");
        }

        ObjBtns.Find("Back")?.SetActive(!_showsJoinedRoom);
    }

    public void OnClickBack() => HallEvalState.Instance.GoBack();

    public void OnClickContinue() => HallEvalState.Instance.Continue();

    public void OnClickEva(int like)
    {
        bool good = like == 1;
        string text = Localization.GetText(good ? "MapEva_Good_01" : BadRatingKey());
        (good ? AniLike : AniSick)?.Restart();
        AudioManager.Instance.PlaySound(AudioEva, 1);
        UIPopupTips.Show(text, 0, eTipsType.Nothing);
        SendEval(good ? 1 : -1);
        MarkRating(good);
        BtnEvaLike.Interactable = false;
        BtnEvaSick.Interactable = false;
    }

    public void OnGoodToggle(bool ison)
    {
        if (ison)
        {
            AudioManager.Instance.PlaySound(AudioEva, 1);
            UIPopupTips.ShowLocalized("MapEva_Good_01");
        }
    }

    public void OnBagToggle(bool ison)
    {
        if (ison)
        {
            AudioManager.Instance.PlaySound(AudioEva, 1);
            UIPopupTips.ShowLocalized(BadRatingKey());
        }
    }

    /// <summary>Sends the player's rating of the battle's map as a statistics event.</summary>
    public void SendEval(int sel)
    {
        if (sel == 0 || !OtherSDK.HasInstance || _bed is null)
        {
            return;
        }

        var rating = new JsonObject();
        if (ResMetaManager<MapConfig>.Instance.GetRes(_bed.MapId) is { } map)
        {
            rating["mapType"] = (int)map.Mode;
        }

        rating["mapId"] = _bed.MapId;
        rating["pvpId"] = _bed.BattleId;
        rating["startPlayerNum"] = _bed.TeamResult.Sum(camp => camp.PlayerStat.Count(player => !player.IsRobot));

        // Without the own camp there is no outcome to tell.
        if (_bed.SelfTeam is { } own)
        {
            rating["result"] = (int)own.WinType;
        }

        rating["eva"] = sel;
        rating["mode"] = (int)_bed.Mode;
        OtherSDK.Instance.SetOther("MapEva", rating.ToJsonString());
    }

    protected override void Initialize()
    {
        base.Initialize();
        AudioManager.Instance.GetAudioClip(AudioMoneyExp);
        Utility.Warmup(Node);
    }

    protected override void OnUpdate()
    {
        // The room joined on the results may break up, or put the player out, while the awards are shown.
        if (HallEvalState.Instance.InJoinedRoom != _showsJoinedRoom)
        {
            ShowWhereTheButtonsLead();
        }
    }

    protected override void Uninitialize()
    {
        StopCountingSound();
        base.Uninitialize();
    }

    // Ratings never draw from a battle's generator.
    private static string BadRatingKey() => $"MapEva_Bad_0{SceneRandom.Range(1, 3)}";

    private static uint DayContributeLimit => ResManager.Instance.CommonCfgInfo.DayCorpsContributeLimit;

    private void ShowDayContribution()
    {
        if (ObjDayCorpsContribution is null)
        {
            return;
        }

        if (CorpsManager.Instance.IsInCorps)
        {
            TxtDayCorpsContribution.Value = $"{CorpsManager.Instance.SelfDayContribution}/{DayContributeLimit}";
        }

        ObjDayCorpsContribution.SetActive(false);
    }

    private void ShowModeParts()
    {
        PVPMODE mode = _bed!.Mode;
        bool isSurvival = mode == PVPMODE.ModeEscapeKill;
        bool isDefense = mode == PVPMODE.Pve;
        SurvivalNode.SetActive(isSurvival);
        ObjDefense.SetActive(isDefense);
        ObjDan.SetActive(IsRanked(_bed));
        ObjResult.SetActive(!isSurvival && !isDefense);
        if (isDefense)
        {
            TxtDefneseScore.Value = $"{_bed.SelfPlayer?.Score}";
        }

        if (isSurvival)
        {
            SurvivalRankTxt.Value = $"{_bed.SelfTeam?.Rank + 1}";
            ObjBRFirst.SetActive(_bed.SelfTeam?.Rank == 0);
            SurvivalKillCntTxt.Value = $"{_bed.SelfPlayer?.KillNum}";
        }
    }

    private void ShowOutcome()
    {
        WINTYPE? outcome = _bed!.SelfTeam?.WinType;
        ObjRWin.SetActive(outcome == WINTYPE.Win);
        ObjRLose.SetActive(outcome == WINTYPE.Fail);
        ObjRDraw.SetActive(outcome == WINTYPE.Draw);
    }

    /// <summary>
    /// Why the box of roles is empty, or holds fewer roles than were played. A role played that the player does not own earns
    /// nothing: the player is told so, rather than left to wonder at the role just played, or at another role taking the
    /// experience of a battle mostly played with it (a change of role mid-battle). Survival, Last Stand, Hook Duel and Knockout
    /// draw their own roles, so there the role was given for the battle; elsewhere the player chose it, free this week or on
    /// trial, and it is not the player's yet.
    /// </summary>
    private string NoRoleNote()
    {
        if (UnownedRolePlayed() is { } role)
        {
            bool given = _bed!.Mode is PVPMODE.ModeEscapeKill or PVPMODE.Pve || DrawsTheRoles(_bed.MapId);
            return string.Format(Localization.GetText(given ? "BA_NoRole_NotOwned" : "BA_NoRole_NotYours"), role.LocalizedName);
        }

        return Localization.GetText("BA_NoRole");
    }

    /// <summary>
    /// The role played longest among those the player does not own, which earned no experience, if any. Where an owned role
    /// played earned nothing either (a custom room gives no experience), ownership is not why the box is empty, and no role
    /// is named.
    /// </summary>
    private EntityRes? UnownedRolePlayed()
    {
        if (_bed!.RoleExpChg.Count == 0 && PlayedAnOwnedRole())
        {
            return null;
        }

        foreach (CSDTRoleStat played in _bed.SelfPlayer?.Roles ?? [])
        {
            // A role held for no whole second beside one that earned (taken at the start and changed at once) is not told of.
            bool told = played.UseTime > 0 || _bed.RoleExpChg.Count == 0;
            if (told && RoleDataMgr.Instance.GetRoleDataById(played.Id, bValid: true) is null
                && _bed.RoleExpChg.All(change => change.Id != played.Id) && EntityRes.Find(played.Id) is { } role)
            {
                return role;
            }
        }

        return null;
    }

    private bool PlayedAnOwnedRole()
    {
        foreach (CSDTRoleStat played in _bed!.SelfPlayer?.Roles ?? [])
        {
            if (RoleDataMgr.Instance.GetRoleDataById(played.Id, bValid: true) is not null)
            {
                return true;
            }
        }

        return false;
    }

    // A matched Hook Duel or Knockout gives every player the mode's own role, which a newcomer was told was "not yours yet".
    private static bool DrawsTheRoles(uint mapId) =>
        ResMetaManager<MapConfig>.Instance.GetRes(mapId)?.Mode is GameMode.Survival or GameMode.Defense or GameMode.Hook or GameMode.HitBack;

    /// <summary>Most levels gained first, then most experience; the played roles by their time in the battle.</summary>
    private void SortRoles()
    {
        _bed!.RoleExpChg.Sort((a, b) => b.Lvl != a.Lvl ? b.Lvl.CompareTo(a.Lvl) : b.AwardExp.CompareTo(a.AwardExp));
        _bed.SelfPlayer?.Roles.InsertionSort((a, b) => b.UseTime.CompareTo(a.UseTime));
    }

    private void HideUntilTheirTurn()
    {
        ObjBP.SetActive(false);
        ObjAwd.SetActive(false);
        ObjBtns.SetActive(false);
        ObjChat.SetActive(false);
        if (IsRanked(_bed!))
        {
            ImgDan.Node.SetActive(false);
            KVAdd.Node.SetActive(false);
            KVApp.Node.SetActive(false);
            KVAwd.Node.SetActive(false);
        }

        ObjBMCNode.SetActive(IsRanked(_bed!));
    }

    private IEnumerator DoStart()
    {
        int shown = DoShowRole();
        ObjMain.SetActive(!IsRanked(_bed!));
        if (IsRanked(_bed!))
        {
            yield return ShowRankChange();
        }
        else
        {
            string opening = _bed!.IsDetailSkip ? _aniStartFromData : _aniStartFromTitle;
            AniStart.Stop();
            AniStart.Restart(opening);
            yield return Wait.Seconds(AniStart.GetLength(opening));
        }

        yield return ShowRoleExpChange(shown);
        long level = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
        if (_bed!.BeforeLevel < level)
        {
            // The rune window is told the level it rises from, as every other caller tells it.
            UIHallRuneUpgrade.ShowRuneGenLvUpgrade((uint)(level - 1));
            yield return Wait.Until(() => !UIHallRuneUpgrade.IsVisable);
        }

        ShowAward();
    }

    /// <summary>The rank panel, held until the player confirms it; then the Dan and its labels take its place.</summary>
    private IEnumerator ShowRankChange()
    {
        ObjBMCNode.SetActive(true);
        BMCItem.ShowNow(_bed!);
        yield return Wait.Until(() => BMCItem.IsFinish);

        ImgDan.Sprite = new DanData((uint)Math.Max(0, _bed!.CurDanLv)).GetDanIconSprite(big: true);
        ImgDan.SetNativeSize();
        KVAdd.Key.Value = Localization.GetText("BMC_Add_Lab");
        KVAdd.Value.Value = ResultLooks.Signed(_bed.MMRChgValue);
        if (_bed.MMRDanAdd != 0)
        {
            KVApp.Key.Value = Localization.GetText("BMC_AppAdd_Lab");
            KVApp.Value.Value = $"+{_bed.MMRDanAdd}";
        }

        if (_bed.MMRAppAwd != 0)
        {
            KVAwd.Key.Value = Localization.GetText("BMC_AwdAdd_Lab");
            KVAwd.Value.Value = $"+{_bed.MMRAppAwd}";
        }

        BMCItem.SetObjsHide();
        BMCItem.Ani.Stop(_aniDanEnter);
        BMCItem.Ani.Stop(_aniDanUpgrade);
        BMCItem.Ani.Stop(_aniDanDrop);
        ObjMain.SetActive(true);
        AniStart.Stop();
        AniStart.Restart(_aniStartFromTitle);
        AudioManager.Instance.PlaySound(AudioAniWndtoPanel, 1);
        float length = AniStart.GetLength(_aniStartFromTitle);
        yield return Wait.Seconds(length * LabelsAt);

        ObjDan.SetActive(true);
        ImgDan.Node.SetActive(true);
        ImgDan.Node.LocalPosition = Vector3.Zero;
        KVAdd.Node.SetActive(true);
        KVApp.Node.SetActive(_bed.MMRDanAdd != 0);
        KVAwd.Node.SetActive(_bed.MMRAppAwd != 0);
        yield return Wait.Seconds(length * (1 - LabelsAt));

        ObjBMCNode.SetActive(false);
        yield return null;
    }

    /// <summary>Fills as many role cells as there are changes, in sorted order; returns how many show.</summary>
    private int DoShowRole()
    {
        int shown = Math.Min(_bed!.RoleExpChg.Count, RoleItems.Length);
        for (int i = 0; i < RoleItems.Length; i++)
        {
            RoleItems[i].Shown(i < shown);
            if (i < shown)
            {
                RoleItems[i].Init(_bed.RoleExpChg[i]);
            }
        }

        ObjRoleExpLimit.SetActive(_bed.CurExpCount >= _bed.MaxExpCount);
        UlExpLimit.SetParams(_bed.MaxExpCount);
        return shown;
    }

    private IEnumerator ShowRoleExpChange(int shown)
    {
        List<CSDTRoleExpChange> roles = _bed!.RoleExpChg.GetRange(0, shown);
        uint maxAward = roles.Count > 0 ? roles.Max(role => role.AwardExp) : 0;
        uint maxLvl = roles.Count > 0 ? roles.Max(role => role.Lvl) : 0;
        if (roles.Count == 0 || (maxAward == 0 && maxLvl == 0))
        {
            yield break;
        }

        float expTime = Math.Min(LongestPhaseSeconds, SecondsPerExp * maxAward) / Math.Max(1, maxAward);
        float lvlTime = Math.Min(LongestPhaseSeconds, SecondsPerLevel * maxLvl) / Math.Max(1, maxLvl);
        for (int i = 0; i < roles.Count; i++)
        {
            RoleItems[i].DoShowExpChange(roles[i], expTime, lvlTime);
        }

        yield return Wait.Seconds(roles.Max(role => (expTime * role.AwardExp) + (lvlTime * role.Lvl)) + 0.5f);
    }
}
