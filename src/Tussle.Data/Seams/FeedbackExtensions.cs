using System.Diagnostics.CodeAnalysis;
using Tussle.Data.Utilities;

namespace Tussle.Data.Seams;

/// <summary>The tips that most requests share.</summary>
public static class FeedbackExtensions
{
    private const float ServerMessageSeconds = 2;

    public static void ShowLocalizedTip(this IFeedback feedback, string key, float seconds = 0) =>
        feedback.ShowTip(Localization.GetText(key), seconds);

    public static void ShowTimeOut(this IFeedback feedback) => feedback.ShowTip(Localization.GetText("NetworkRequestTimeOut"));

    public static void ShowError(this IFeedback feedback, RESULT code, float seconds = 0) =>
        feedback.ShowTip(GameUtil.GetErrorCodeMsg(code), seconds);

    /// <summary>Shows a refusal in the server's own words or, where it sent none, by the text of its code.</summary>
    public static void ShowServerMessage(this IFeedback feedback, CSRspBody rsp) =>
        feedback.ShowTip(rsp.ErrMsg.Length > 0 ? rsp.ErrMsg : GameUtil.GetErrorCodeMsg(rsp.ErrCode), ServerMessageSeconds);

    /// <summary>True for a successful response. A missing one shows the time-out tip, a failed one the text of its code.</summary>
    public static bool CheckResponse(this IFeedback feedback, [NotNullWhen(true)] CSTcpMsg? msg)
    {
        if (msg is null)
        {
            feedback.ShowTimeOut();
            return false;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            feedback.ShowError(msg.Rsp.ErrCode);
            return false;
        }

        return true;
    }
}
