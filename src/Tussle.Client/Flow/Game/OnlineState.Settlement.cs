/*
 * Answers the hall's battle status message, either by leading the player back into a running
 * battle or by booking a finished one. Booking notes the old values in a BattleEvalData, writes
 * the new ones to the player's stores and hands the record to HallEvalState, whose screens show
 * the difference. Old values must therefore be read before the step that overwrites them, which
 * fixes the order of the calls in Settle and its helpers.
 */
namespace Tussle.Client.Flow;

public sealed partial class OnlineState
{
    private static ShopMgr Shop => ShopMgr.Instance;

    private static void RejoinBattle(CSNtfPvpStatus status)
    {
        BattleConnector connector = BattleConnector.Instance;
        // A battle state that is already active gets the news itself, and no login is started
        // beside it.
        if (BattleState.IsInstanceActive)
        {
            BattleState.Instance.NoteCallBack(status);
            return;
        }

        // Only a fully disconnected link may log in, so a repeated message does not disturb a
        // login or connection already under way.
        if (connector.TcpNetwork.State != NetworkState.Disconnected)
        {
            return;
        }

        BattleLoginParam battle = new()
        {
            Mode = status.Mode,
            BattleId = status.PvpId,
            TcpAddr = status.PvpTCPSvrAddr,
            UdpAddr = status.PvpUDPSvrAddr,
        };
        connector.Login(battle, BattleState.Instance.OnLoginResult);
        UIHallLoading.ShowRejoining();
    }

    /// <summary>Applies all gains at once; the screens that follow work backwards from the record.</summary>
    private static void Settle(CSNtfPvpStatus status)
    {
        UnfinishedBattle.ForgetSettled(status.PvpId);
        BattleEvalData evaluation = BattleEvalData.From(status);
        ApplyCareer(status, evaluation);
        ApplyLevels(status, evaluation);
        // Comes after ApplyLevels, which notes the money held before: with 500 held and an award
        // of 80, BeforeMoney must read 500, not 580.
        AwardConsumeHandler.AddAward(status.Award);
        ApplyOffers(status, evaluation);
        evaluation.SeasonSkinAwd.AddRange(AwardConsumeHandler.AddAward(status.SeasonAwards));

        // Assigning this runs Compute, which looks for the player's own row, so TeamResult must be
        // filled by now. Outside the lobby, or with the result state already active, the record is
        // stored without entering that state.
        HallEvalState.Instance.EvalData = evaluation;
        if (HallState.IsInstanceActive && !HallEvalState.IsInstanceActive)
        {
            HallEvalState.Enter();
        }
    }

    private static void ApplyCareer(CSNtfPvpStatus status, BattleEvalData evaluation)
    {
        PlayerInfo player = Self.PlayerInfo;
        // Read before FillStat and again at the end; without a Stat both readings agree and the
        // two DanLv values stay 0.
        evaluation.PreMMRValue = (int)player.MedalCount;
        if (status.Stat is { } stat)
        {
            evaluation.PreDanLv = (int)player.DanLv;
            evaluation.CurDanLv = (int)stat.Cup;
            player.FillStat(stat);
            player.NotifyChange();
        }

        evaluation.CurMMRValue = (int)player.MedalCount;
    }

    private static void ApplyLevels(CSNtfPvpStatus status, BattleEvalData evaluation)
    {
        evaluation.BeforeMoney = (uint)Self.GetAttrValue(PlayerAttrType.Money);
        evaluation.BeforeLevel = (uint)Self.GetAttrValue(PlayerAttrType.Level);
        evaluation.BeforeExp = (uint)Self.GetAttrValue(PlayerAttrType.Exp);

        // Through the rune manager, whose whole level and experience the lobby's bar reads: the attributes alone would leave
        // that bar on the old level until the next login. Its writes set the Level and Exp attributes as well. The settlement
        // does not say how many rune places are open, so those that the new level opens are opened here, as the hall does.
        RuneDataMgr runes = RuneDataMgr.Instance;
        runes.GenLv = status.Lvl;
        runes.CurGenExp = status.CrystalWholeExp;
        runes.OpenPlacesReached();

        foreach (CSDTRoleExpChange change in status.RoleExpChange)
        {
            if (RoleDataMgr.Instance.GetRoleDataById(change.Id, true) is { } role)
            {
                // Lvl is a gain but LeftExp replaces the old value: a role at level 4 with Lvl 1
                // and LeftExp 30 ends at level 5 with 30 experience.
                role.Lv += change.Lvl;
                role.Exp = change.LeftExp;
                evaluation.RoleLvDic[change.Id] = role.Lv;
            }
        }
    }

    private static void ApplyOffers(CSNtfPvpStatus status, BattleEvalData evaluation)
    {
        long now = Self.GetSvrTime();
        if (status.CanBuyStreakFailPackage && now < status.StreakFailPackageEndTime)
        {
            evaluation.LBJLEndTime = status.StreakFailPackageEndTime;
            // The record keeps the end time even if the shop lists no such package.
            if (Shop.GetGiftDatas((uint)eMallTabType.SpcGift_1).FirstOrDefault() is MallGiftDataSpc package)
            {
                package.SetState(true);
                package.SetValidEndTime(evaluation.LBJLEndTime);
            }
        }

        bool isNewDanGift = status.CupPackage != Shop.DanGiftDanLv && status.CupPackageEndTime != Shop.DanGiftEndTime;
        if (status.CupPackage != 0 && now < status.CupPackageEndTime && isNewDanGift)
        {
            evaluation.DanGiftId = status.CupPackage;
            evaluation.DanGiftEndTime = status.CupPackageEndTime;
            Shop.SetDanGift(status.CupPackage, status.CupPackageEndTime);
            Shop.RemoveShopPrompt(ShopMgr.eShopPrompt.DanGift, false);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPvpStatus)]
    private void OnPvpNtfStatus(CSTcpMsg msg)
    {
        if (msg.Ntf.PvpStatus is not { } status)
        {
            return;
        }

        // Status 0 means that the battle still runs; any other value is settled.
        if (status.Status == 0)
        {
            RejoinBattle(status);
        }
        else
        {
            Settle(status);
        }
    }
}
