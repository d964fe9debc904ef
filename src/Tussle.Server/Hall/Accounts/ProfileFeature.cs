/*
 * Checks what a player's client sends about itself and writes it to the Account, from which the
 * login answer and the battle record are filled. A handler takes its part of the body, refuses
 * what is out of range, stores the rest and, but for reports, echoes it in the response. OnLogin
 * and OnEnterBattle then read the same fields back without checking them again, so the handlers
 * are the place where bad values must be stopped. Reports do not touch the account; they go to the
 * document store.
 */
namespace Tussle.Server.Hall;

/// <summary>What players set about themselves: portrait, signature and settings. Also takes their reports of others.</summary>
public sealed class ProfileFeature : HallFeature
{
    /// <summary>
    /// Keys that one account may hold.
    /// </summary>
    private const int MaxSettings = 32;
    /// <summary>
    /// Counted in UTF-16 units; it bounds a setting's key and value taken together, and the text of
    /// a report by itself.
    /// </summary>
    private const int MaxTextLength = 500;

    /// <summary>A player attacks by hand (0) or lets the weapon fire by itself (1).</summary>
    private const int AttackTypeCount = 2;

    /// <summary>The preferred target is the nearest (0), the weakest (1), the strongest (2) or the most hurt (3).</summary>
    private const int TargetRuleCount = 4;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqHeadpicSet, SetHeadPic),
        (CSMsgID.ReqSign, SetSign),
        (CSMsgID.ReqPlayerSetModify, SetCombatSettings),
        (CSMsgID.ReqCommonSetting, SetCommonSetting),
        (CSMsgID.ReqSetMaptypeUnlike, SetDislikedModes),
        (CSMsgID.ReqReport, Report),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.UsrName = account.Name;
        login.Sign = account.Sign;
        login.Set = account.CombatSettings;
        login.Setting.Add(account.Settings);
        login.Base.Lvl = account.Level;
        login.Base.Exp = account.Exp;
        login.Base.HeadPic = account.HeadPic;
        // LastSeenTime is written when the player disconnects, so the client is told when the
        // previous session ended, not when this one began.
        login.Base.LastLoginTime = account.LastSeenTime;
        // Stays 0 after the free first naming, since NamingFeature counts paid changes.
        login.Extra.SetNameCount = account.NameChanges;
    }

    public override void OnDisconnected(HallWork work, Account account) => account.LastSeenTime = work.Clock.Now;

    public override void OnEnterBattle(HallWork work, Account account, PvpPlayerData player)
    {
        player.UsrName = account.Name;
        player.HeadPic = account.HeadPic;
        player.Lvl = account.Level;
        player.Set = account.CombatSettings;
    }

    private static void SetHeadPic(HallRequest request)
    {
        uint headPic = request.Body.HeadPicSet.OrRefuse().HeadPic;
        // Ownership is judged at the moment of choosing; login and battle later pass on the stored
        // portrait as it is.
        Refuse.Unless(request.Account.OwnsHeadPic(headPic, request.Work.Clock.Now));

        request.Account.HeadPic = headPic;
        request.Response.HeadPicSet = new CSRspHeadPicSet { HeadPic = headPic };
    }

    private static void SetSign(HallRequest request)
    {
        string sign = request.Body.Sign.OrRefuse().Content;
        // Length counts UTF-16 units, unlike a player name, where a letter outside ASCII counts
        // double. An empty signature passes and clears the old one.
        Refuse.If(sign.Length > request.Work.Tables.Common.SignMsgMaxLen);

        request.Account.Sign = sign;
        request.Response.Sign = new CSRspSign { Content = sign };
    }

    private static void SetCombatSettings(HallRequest request)
    {
        CSReqPlayerSetModify changes = request.Body.PlayerSetModify.OrRefuse();
        // The whole list is checked before the first entry is applied, so one undefined value
        // refuses the request with the settings untouched.
        Refuse.Unless(changes.Data.All(IsDefined));
        foreach (CSDTSetData setting in changes.Data)
        {
            // Entries apply in order, so the last of two with the same type wins. A Voice entry
            // passes the check and is echoed, but leaves the account as it was.
            if (setting.Type == SETTYPE.Attacktype)
            {
                request.Account.CombatSettings.AttackType = setting.Value1;
            }
            else if (setting.Type == SETTYPE.SeqtypeTargettype)
            {
                request.Account.CombatSettings.TargetType = setting.Value1;
            }
        }

        request.Response.PlayerSetModify = new CSRspPlayerSetModify { Data = { changes.Data } };
    }

    /// <summary>The settings go into every battle's record of the player, whose simulation must know their values.</summary>
    private static bool IsDefined(CSDTSetData setting) => setting.Type switch
    {
        SETTYPE.Attacktype => setting.Value1 is >= 0 and < AttackTypeCount,
        SETTYPE.SeqtypeTargettype => setting.Value1 is >= 0 and < TargetRuleCount,
        SETTYPE.Voice => setting.Value1 is 0 or 1,
        _ => false,
    };

    private static void SetCommonSetting(HallRequest request)
    {
        CSReqCommonSetting setting = request.Body.CommonSetting.OrRefuse();
        request.Account.Settings[setting.Key] = setting.Value;
        // Counting after the write lets a player with 32 keys still overwrite one of them, while a
        // 33rd key is refused. A key of 20 letters leaves 480 for its value.
        Refuse.If(request.Account.Settings.Count > MaxSettings || setting.Key.Length + setting.Value.Length > MaxTextLength);

        request.Response.CommonSetting = new CSRspCommonSetting();
    }

    private static void SetDislikedModes(HallRequest request)
    {
        CSReqSetMapTypeUnlike marks = request.Body.SetMapTypeUnlike.OrRefuse();
        foreach ((int mapType, bool disliked) in marks.MapTypeUnlike)
        {
            Refuse.Unless(mapType is >= 0 and < (int)MAPTYPE.Max);
            // RowOf adds the row when the mode has none, so a mode can be marked before it was
            // ever played.
            request.Account.Stat.MapStat.RowOf((MAPTYPE)mapType).Unlike = disliked;
        }

        request.Response.SetMapTypeUnlike = new CSRspSetMapTypeUnlike { MapTypeUnlike = { marks.MapTypeUnlike } };
    }

    /// <summary>A player's latest report of another is kept for whoever runs the server.</summary>
    private static void Report(HallRequest request)
    {
        CSReqReport report = request.Body.Report.OrRefuse();
        // Protobuf keeps enum numbers that it does not know, so a value outside the declared ones
        // can arrive here.
        Refuse.Unless(Enum.IsDefined(report.Type));
        Account reported = request.Work.GetAccount(report.Id);
        Refuse.If(report.Content.Length > MaxTextLength);

        // The key is ordered, reporter first: a second report by the same player on the same one
        // replaces the first, while a report the other way round has its own entry.
        request.Work.Documents.Put($"{request.Account.Id}>{reported.Id}", report);
    }
}
