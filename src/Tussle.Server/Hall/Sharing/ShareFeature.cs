using System.Security.Cryptography;
using Tussle.Server.Hall.Mail;

namespace Tussle.Server.Hall.Sharing;

/// <summary>Rewards for shares, within a daily and a weekly limit, and the invitation codes that players hand to friends.</summary>
public sealed class ShareFeature : HallFeature
{
    /// <summary>Letters that cannot be mistaken for one another.</summary>
    private const string CodeLetters = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";

    /// <summary>Long enough that a code guessed at random almost never belongs to anybody.</summary>
    private const int CodeLength = 8;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqShare, RewardShare),
        (CSMsgID.ReqGetCodeAward, Redeem),
    ];

    public override void OnAccountCreated(HallWork work, Account account)
    {
        // A code earns its redeemer and its owner an award, so it is drawn at random rather than counted out, and drawn again
        // in the rare case that another account holds it already.
        string code;
        do
        {
            code = DrawCode();
        }
        while (work.Documents.Find<InviteCodeOwner>(code) is not null);

        account.InviteCode = code;
        work.Documents.Put(code, new InviteCodeOwner { UserId = account.Id });
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.Share = account.Shares.Clone();
        login.Base ??= new CSDTBase();
        login.Base.InviteCode = account.InviteCode;
        work.Notify(account.Id, CSMsgID.NtfInviteInfo, new CSNtfBody { InviteInfo = new() { InviteInfo = account.Invitations.Clone() } });
    }

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) => account.Shares.TodayCount = 0;

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
        account.Shares.WeekCount = 0;
        account.Invitations.WeekAwardCount = 0;
    }

    /// <summary>A share to a platform without a reward, or beyond the limits, is answered with no awards.</summary>
    private static void RewardShare(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        SHARETYPE type = body.Share.OrRefuse().Type;
        CommonInfo common = work.Tables.Common;
        CSDTShare shares = account.Shares;
        ShareAward? reward = common.ShareAwards.FirstOrDefault(row => row.Type == type);
        request.Response.Share = new CSRspShare { Type = type };
        if (reward is null || shares.TodayCount >= common.ShareDayCountLimit || shares.WeekCount >= common.ShareWeekCountLimit)
        {
            return;
        }

        List<Award> granted = work.Grant(account, reward.Awards);
        shares.Count++;
        shares.TodayCount++;
        shares.WeekCount++;
        shares.Money += (uint)granted.Where(award => award.Type == ITEMTYPE.Money).Sum(award => award.Para.FirstOrDefault());
        request.Response.Share.Awards.Add(granted);
    }

    /// <summary>Only invitation codes exist here; the inviter is rewarded too, within its weekly limit.</summary>
    private static void Redeem(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        string code = body.GetCodeAward.OrRefuse().Code.Trim().ToUpperInvariant();
        CommonInfo common = work.Tables.Common;
        InviteCodeOwner owner = work.Documents.Find<InviteCodeOwner>(code).OrRefuse(RESULT.InviteNotExist);
        Refuse.If(owner.UserId == account.Id, RESULT.InviteGetSelf);
        Refuse.If(account.UsedInviteCode, RESULT.InviteAlreadyGet);
        Refuse.If(account.Level > common.InviteAwardUpperLvl, RESULT.InviteLvlLimit);

        account.UsedInviteCode = true;
        request.Response.GetCodeAward = new CSRspGetCodeAward { Code = code, Awards = { work.Grant(account, common.InviteAwards) } };
        RewardInviter(work, work.GetAccount(owner.UserId), common);
    }

    private static void RewardInviter(HallWork work, Account inviter, CommonInfo common)
    {
        if (inviter.Invitations.WeekAwardCount >= common.InviteCountWeekLimit)
        {
            return;
        }

        inviter.Invitations.WeekAwardCount++;
        inviter.Invitations.AwardCount++;
        GlobalInfo global = work.Tables.Global;
        MailFeature.Send(work, inviter, global.InviteMailTitle, global.InviteMailContent, global.InviteMailAwards);
        work.Notify(inviter.Id, CSMsgID.NtfInviteInfo, new CSNtfBody { InviteInfo = new() { InviteInfo = inviter.Invitations.Clone() } });
    }

    private static string DrawCode()
    {
        char[] letters = new char[CodeLength];
        for (int index = 0; index < CodeLength; index++)
        {
            letters[index] = CodeLetters[RandomNumberGenerator.GetInt32(CodeLetters.Length)];
        }

        return new string(letters);
    }
}
