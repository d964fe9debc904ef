/*
 * Shows the gold mine's yield and working time, and collects the gold on a press. RefreshGMState
 * redraws the mine from the player's data. OnClickMine either sends a request, answered in
 * OnGetGoldMine, or explains the mine's rates when there is nothing to collect.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public Text TxtGMGoldCnt = null!;
    public Text TxtGMTime = null!;
    public Node ObjGMWorking = null!;
    public Node ObjGMFree = null!;
    public Image ImgGMGold = null!;

    /// <summary>The mine nearly empty, half full and full.</summary>
    public Sprite[] SprGMGolds = [];

    public ClipPlayer PSGM = null!;
    public Node ObjGMVIP = null!;
    public Node ObjGMPrompt = null!;
    public Text TxtGmDan = null!;
    public Text TxtGMDanValue = null!;
    public Text TxtMaxGmTime = null!;
    public Text TxtGMVipValue = null!;

    private const int SecondsPerHour = 3600;
    private const float LowMineShare = 0.3f;
    private const float HighMineShare = 0.6f;

    public void RefreshGMState()
    {
        int seconds = Self.GetGMWorkTime();
        // Copies the VIP button's state, so ObjVip has to be set before this runs.
        ObjGMVIP.SetActive(ObjVip.ActiveSelf);
        TxtGMGoldCnt.Value = Self.GetCurGMGoldCnt().ToString();
        // Whole hours and minutes, with the seconds dropped: 3725 gives 01:02.
        TxtGMTime.Value = $"{seconds / SecondsPerHour:D2}:{seconds / 60 % 60:D2}";
        ObjGMWorking.SetActive(!Self.IsGMFree());
        ObjGMFree.SetActive(Self.IsGMFree());

        float share = (float)seconds / Self.GMMaxTime;
        // Both bounds are inclusive, and SprGMGolds must hold three sprites. With a maximum of
        // 28800, 7200 seconds is a share of 0.25 and picks sprite 0, 14400 picks 1 and 21600 picks
        // 2.
        ImgGMGold.Sprite = SprGMGolds[share switch { <= LowMineShare => 0, >= HighMineShare => 2, _ => 1 }];
    }

    public void OnClickMine()
    {
        if (Self.GetCurGMGoldCnt() > 0)
        {
            PSGM.Restart();
            Self.ReqGetGoldMine(OnGetGoldMine);
            return;
        }

        TxtGmDan.Value = DanDataMgr.Instance.GetDataByLv(Self.GMDanLv) is { } dan ? $"({dan.Name})" : "";
        TxtGMDanValue.Value = Format("Main_26", Self.GMHourCnt);
        TxtMaxGmTime.Value = (Self.GMMaxTime / SecondsPerHour) + Localization.GetText("Hour_Eng");
        // The gain is a fraction, so 0.2 reads as +20%.
        TxtGMVipValue.Value = $"+{Self.GMVipGain * 100:#0}%";
        ObjGMPrompt.SetActive(true);
    }

    private static void OnGetGoldMine(CSTcpMsg? msg)
    {
        if (msg?.Rsp?.MoneyAccumulate is not { } yield)
        {
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            DataHost.Feedback.ShowServerMessage(msg.Rsp);
            return;
        }

        // The mine starts afresh at server time and keeps its own copy of the rank and VIP level,
        // so the prompt shows the rank held at the last collection.
        Self.GMStartTime = Self.GetSvrTime();
        Self.GMDanLv = Self.PlayerInfo.DanLv;
        Self.GMVipLv = Self.PlayerInfo.VipLvl;
        AwardConsumeHandler.AddAward(yield.Awards);
        long gold = yield.Awards.Where(award => award.Type == ITEMTYPE.Money && award.Para.Count > 0).Sum(award => (long)award.Para[0]);
        // The answer may come after the lobby window has gone. The awards are credited regardless;
        // only the gold animation needs the window.
        if (HasInstance)
        {
            UIPopupAwardGold.ShowGold((uint)Math.Clamp(gold, 0, uint.MaxValue), Instance.ImgGMGold.Node.Position, Instance.TraGold);
        }
    }

    private void CloseMinePrompt() => ObjGMPrompt.SetActive(false);
}
