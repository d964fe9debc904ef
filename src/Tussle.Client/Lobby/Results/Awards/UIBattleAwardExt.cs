using System.Text.Json.Nodes;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Results;

/// <summary>Plays out what a battle brought: the change of rank, the roles' experience, then gold and medals.</summary>
[ResourceConfig("UI/Hall/UIBattleAwardExt")]
public sealed partial class UIBattleAwardExt : UIMenu<UIBattleAwardExt>
{
    private const string AniStartFromTitle = "UIBattleAwardExt_WndtoPanel";
    private const string AniStartFromData = "UIBattleAwardExt_shujutoPanel";
    private const float LongestPhaseSeconds = 2;
    private const float SecondsPerExp = 0.2f;
    private const float SecondsPerLevel = 1.8f;

    private BattleEvalData _bed = new();

    public static void ShowAward(BattleEvalData evalData)
    {
        CreateInstance();
        Instance.InitAward(evalData);
    }

    public void InitAward(BattleEvalData evalData)
    {
        _bed = evalData;
        StopAllCoroutines();
        Gold.TxtLimit.Value = ResultLooks.Words("BA_4", _bed.MaxMoneyCount);
        Medals.TxtLimit.Value = ResultLooks.Words("BA_5", _bed.BPWeakMedalMax);
        ShowOutcome();
        ObjNoRole.SetActive(_bed.SelfPlayer is not { Roles.Count: > 0 });
        TxtHookPrompt.Hidden().Value = Localization.GetText(_bed.Hook ? "BA_Hook_Prompt" : "BA_NotRank_Prompt");
        ObjAwd.SetActive(false);
        ObjBP.SetActive(false);
        ObjBtns.SetActive(false);
        ObjGDPrompt.SetActive(false);
        ObjSpcGift.SetActive(false);
        ObjDanGift.SetActive(false);
        Chat.Watch();
        StartCoroutine(DoStart());
    }

    public void OnClickBack() => HallEvalState.Instance.GoBack();

    public void OnClickContinue() => HallEvalState.Instance.Continue();

    public void OnClickEva(int like)
    {
        UIPopupTips.ShowLocalized(like == 1 ? "MapEva_Good_01" : $"MapEva_Bad_0{SceneRandom.Range(1, 3)}");
        SendEval(like == 1 ? 1 : -1);
        BtnEvaLike.Interactable = false;
        BtnEvaSick.Interactable = false;
    }

    public void SendEval(int sel)
    {
        if (sel == 0 || !OtherSDK.HasInstance)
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
        rating["result"] = (int)(_bed.SelfTeam?.WinType ?? WINTYPE.Fail);
        rating["eva"] = sel;
        rating["mode"] = (int)_bed.Mode;
        OtherSDK.Instance.SetOther("MapEva", rating.ToJsonString());
    }

    private void ShowOutcome()
    {
        bool isSurvival = _bed.Mode == PVPMODE.ModeEscapeKill;
        bool isDefense = _bed.Mode == PVPMODE.Pve;
        WINTYPE? outcome = isSurvival || isDefense ? null : _bed.SelfTeam?.WinType;
        ObjRWin.SetActive(outcome == WINTYPE.Win);
        ObjRLose.SetActive(outcome == WINTYPE.Fail);
        ObjRDraw.SetActive(outcome == WINTYPE.Draw);

        SurvivalNode.SetActive(isSurvival);
        SurvivalRankTxt.Value = $"{_bed.SelfTeam?.Rank + 1}";
        ObjBRFirst.SetActive(_bed.SelfTeam?.Rank == 0);
        SurvivalKillCntTxt.Value = $"{_bed.SelfPlayer?.KillNum}";
        ObjDefense.SetActive(isDefense);
        TxtDefneseScore.Value = $"{_bed.SelfPlayer?.Score}";

        ObjDan.SetActive(_bed.Mode == PVPMODE.ModeRank);
        ImgDan.Sprite = new DanData((uint)_bed.CurDanLv).GetDanIconSprite(big: true);
        KVAdd.Value.Value = ResultLooks.Signed(_bed.MMRChgValue);
        KVApp.Shown(_bed.MMRDanAdd != 0).Value.Value = $"+{_bed.MMRDanAdd}";
        KVAwd.Shown(_bed.MMRAppAwd != 0).Value.Value = $"+{_bed.MMRAppAwd}";
    }

    private IEnumerator DoStart()
    {
        bool isRanked = _bed.Mode == PVPMODE.ModeRank;
        BMCItem.Shown(isRanked);
        ObjMain.SetActive(!isRanked);
        if (isRanked)
        {
            BMCItem.ShowNow(_bed);
            yield return Wait.Until(() => BMCItem.IsFinish);
            BMCItem.SetObjsHide();
            BMCItem.Hidden();
            ObjMain.SetActive(true);
        }

        List<CSDTRoleExpChange> roles = DoShowRole();
        string opening = _bed.IsDetailSkip && !isRanked ? AniStartFromData : AniStartFromTitle;
        AniStart.Restart(opening);
        yield return Wait.Seconds(AniStart.GetLength(opening));
        yield return ShowRoleExpChange(roles);
        long level = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
        if (_bed.BeforeLevel < level)
        {
            // The window is given the level before the rise, as the role screens give it.
            UIHallRuneUpgrade.ShowRuneGenLvUpgrade((uint)(level - 1));
            yield return Wait.Until(() => !UIHallRuneUpgrade.IsVisable);
        }

        ShowAward();
    }

    private List<CSDTRoleExpChange> DoShowRole()
    {
        List<CSDTRoleExpChange> roles =
            [.. _bed.RoleExpChg.OrderByDescending(role => role.Lvl).ThenByDescending(role => role.AwardExp).Take(RoleItems.Length)];
        for (int i = 0; i < RoleItems.Length; i++)
        {
            RoleItems[i].Shown(i < roles.Count);
            if (i < roles.Count)
            {
                RoleItems[i].Init(roles[i]);
            }
        }

        TxtExpLimit.Shown(_bed.CurExpCount >= _bed.MaxExpCount).Value = ResultLooks.Words("BA_ExpLimit", _bed.MaxExpCount);
        return roles;
    }

    private IEnumerator ShowRoleExpChange(List<CSDTRoleExpChange> roles)
    {
        if (roles.TrueForAll(role => role is { AwardExp: 0, Lvl: 0 }))
        {
            yield break;
        }

        uint maxAward = roles.Max(role => role.AwardExp);
        uint maxLvl = roles.Max(role => role.Lvl);
        float expTime = Math.Min(LongestPhaseSeconds, SecondsPerExp * maxAward) / Math.Max(1, maxAward);
        float lvlTime = Math.Min(LongestPhaseSeconds, SecondsPerLevel * maxLvl) / Math.Max(1, maxLvl);
        for (int i = 0; i < roles.Count; i++)
        {
            RoleItems[i].DoShowExpChange(roles[i], expTime, lvlTime);
        }

        yield return Wait.Seconds(roles.Max(role => (expTime * role.AwardExp) + (lvlTime * role.Lvl)) + 0.5f);
    }
}
