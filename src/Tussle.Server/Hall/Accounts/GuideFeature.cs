namespace Tussle.Server.Hall;

/// <summary>Remembers which guides a player has finished.</summary>
public sealed class GuideFeature : HallFeature
{
    private const int MaxFinishedGuides = 256;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers => [(CSMsgID.ReqGuidReport, Finish)];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) => login.Extra.Guids.Add(account.FinishedGuides);

    /// <summary>The client repeats its report until it is answered, so only the first one awards anything.</summary>
    private static void Finish(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint guideId = body.ReportGuid.OrRefuse().GuidId;
        request.Response.ReportGuid = new CSRspReportGuid();
        if (account.FinishedGuides.Contains(guideId))
        {
            return;
        }

        Refuse.If(account.FinishedGuides.Count >= MaxFinishedGuides);
        account.FinishedGuides.Add(guideId);

        IEnumerable<Award> awards = work.Tables.GuideAwards.Where(row => row.GuideID == guideId).SelectMany(row => row.Awards);
        request.Response.ReportGuid.Awards.Add(work.Grant(account, awards));
    }
}
