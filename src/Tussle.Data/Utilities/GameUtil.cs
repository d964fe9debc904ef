/*
 * Looks up a text under the code's number, and falls back to a general text that is given the
 * number when that one is empty.
 */
using Msg;

namespace Tussle.Data.Utilities;

/// <summary>Puts the server's result codes into words.</summary>
public static class GameUtil
{
    public static string GetErrorCodeMsg(RESULT erroCode)
    {
        int code = (int)erroCode;
        string text = Localization.GetText($"ErrorCode_{code}");
        return text.Length > 0 ? text : Localization.GetText("ErrorCode", code);
    }
}
