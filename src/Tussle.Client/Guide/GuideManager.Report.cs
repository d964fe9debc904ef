namespace Tussle.Client.Guide;

// Finishing a guide: the hall server confirms it and answers with its awards.
public sealed partial class GuideManager
{
    public bool IsRequestingFinishGuide => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspGuidReport);

    /// <summary>Sent without a lock or a tip; the finish clip repeats it until it is confirmed.</summary>
    public void ReqFinishCurrentGuide()
    {
        if (_curGuide is not { } guide)
        {
            return;
        }

        uint guideId = guide.Id;
        CSTcpMsg msg = new(CSMsgID.ReqGuidReport) { Req = { ReportGuid = new CSReqReportGuid { GuidId = guideId } } };
        HallConnector.SendMsgNoRepeat(msg, response => RspFinishCurrentGuide(guideId, response));
    }

    /// <summary>The answer names no guide, so the one that was reported is finished, whichever runs now.</summary>
    public void RspFinishCurrentGuide(uint guideId, CSTcpMsg? msg)
    {
        if (msg is null || msg.Rsp.ErrCode != RESULT.Success)
        {
            return;
        }

        _finishedGuideId.Add(guideId);
        if (msg.Rsp.ReportGuid is { } report)
        {
            AwardConsumeHandler.AddAward(report.Awards);
        }
    }
}
