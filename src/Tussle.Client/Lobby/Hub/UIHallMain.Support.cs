/*
 * Takes the player from the lobby's feedback button to support. OnClickFeedback picks the route by
 * language: Japanese opens an inquiry page in the browser, any other language goes through
 * ReqFeedBack. That route reuses the token kept in Self until it expires; otherwise it locks the
 * screen and posts a signed form, and ReadTokenReply stores the new token and service addresses in
 * Self before DoReqFeedBack reads them there. An empty address in the configuration, or a
 * NotSupportedException on opening, ends in the note of TellNoSupport.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    /// <summary>
    /// ReqFeedBack adds the screen lock under this key and ReqFeedBackToken removes it by the same
    /// key.
    /// </summary>
    private const string TokenLock = "_req_get_fb_token_";
    private const float TokenLockSeconds = 30;
    private const string SupportLanguage = "zh-cn";
    private const string SupportVersion = "1.1.1.20170526_alpha";
    /// <summary>
    /// Compared with the code field inside the reply's JSON, not with the HTTP status.
    /// </summary>
    private const int TokenGranted = 200;

    /// <summary>Wide enough for the note of a missing service on one line in each language.</summary>
    private const float NoSupportNoteWidth = 440;

    private static void ReqJapFeedBack()
    {
        (string Key, string Value)[] query =
        [
            ("text264", Self.PlayerInfo.UserName),
            ("text263", Self.UserId),
            ("text265", $"{Application.DeviceName}({Application.DeviceModel})"),
            ("text266", Application.OperatingSystem),
        ];
        // Only the values are escaped: a player named A&B is sent as A%26B, so the name cannot
        // split the query.
        string members = string.Join('&', query.Select(member => $"{member.Key}={Uri.EscapeDataString(member.Value)}"));
        Application.OpenUrl($"{GlobalConfig.Instance.InquiryUrl}?{members}");
    }

    private void DoReqFeedBack()
    {
        try
        {
            AppUtil.ShowFeedBack(Self.FBToken, Self.UserId, Self.FBApiUrl, Self.FBImUrl, SupportLanguage);
        }
        catch (NotSupportedException)
        {
            TellNoSupport();
        }
    }

    // Under the button pressed, where the player looks, and until the next press: as a toast it stood for under two
    // seconds at the screen's foot. Its words keep to one line, so that the bubble ends in the gap above Standard: in two
    // lines it lay over that button's top edge.
    private void TellNoSupport() =>
        UIPopupTips.ShowItem(ObjFB, null, Localization.GetText("Main_NoSupport"), eTipsPos.Below, NoSupportNoteWidth);

    private static List<KeyValuePair<string, string>> RegistrationForm()
    {
        string gameId = GlobalConfig.Instance.SupportGameId;
        string channel = OtherSDK.Instance.GetChannelID();
        // Without an AuthId the user id stands in, so channelUserId and playerid are then equal.
        string channelUserId = string.IsNullOrEmpty(AppConst.AuthId) ? Self.UserId : AppConst.AuthId;

        // The support server expects the local clock here, without its time zone.
        int timeStamp = unchecked((int)(long)(DateTime.Now - DateTime.UnixEpoch).TotalSeconds);
        // The sign is the upper-case hex MD5 of exactly this text, so the order, spelling and
        // unescaped values all count. The appkey enters here but is not a field of the form;
        // level, nick, device, system, language and version are sent outside the sign.
        string signed = $"appid={AppConst.KvServiceAppId}&appkey={AppConst.KvServiceAppKey}&channel={channel}"
            + $"&channelUserId={channelUserId}&gameid={gameId}&playerid={Self.UserId}&serverid=0&timeStamp={timeStamp}";

        List<KeyValuePair<string, string>> form =
        [
            new("appid", AppConst.KvServiceAppId),
            new("channel", channel),
            new("channelUserId", channelUserId),
            new("gameid", gameId),
            new("level", $"{Self.PlayerInfo.Level}"),
            new("nick", Self.PlayerInfo.UserName),
            new("playerid", Self.UserId),
            new("serverid", "0"),
            new("timeStamp", $"{timeStamp}"),
            new("sign", Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(signed)))),
            new("device", OtherSDK.Instance.GetDeviceID()),
        ];
        if (OperatingSystem.IsWindows())
        {
            form.Add(new("system", "android"));
        }

        return [.. form, new("language", SupportLanguage), new("version", SupportVersion)];
    }

    private IEnumerator ReqFeedBackToken(string url, List<KeyValuePair<string, string>> form)
    {
        using WebRequest request = WebRequest.Post(url, form);
        yield return request;

        // Removed before the result is looked at, so a failed request frees the screen too.
        UIScreenLock.Remove(TokenLock);
        if (request.Error is not null)
        {
            yield break;
        }

        // A missing field, a value of the wrong kind, a number outside int or malformed JSON is
        // reported here instead of ending the coroutine with an exception.
        try
        {
            ReadTokenReply(JsonElement.Parse(request.Text));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            OtherSDK.Instance.SetExcpError(error.Message);
        }
    }

    private void ReadTokenReply(JsonElement reply)
    {
        if (reply.GetProperty("code").GetInt32() != TokenGranted)
        {
            UIPopupTips.Show(reply.GetProperty("msg").GetString() ?? "");
            return;
        }

        // A granted reply whose data is null or not an object changes nothing in Self and opens
        // nothing.
        if (reply.GetProperty("data") is not { ValueKind: JsonValueKind.Object } data)
        {
            return;
        }

        Self.FBToken = data.GetProperty("token").GetString() ?? "";
        Self.FBExpiredTime = data.GetProperty("expired").GetInt32();
        Self.FBGotTime = Self.GetSvrTime();
        Self.FBApiUrl = data.GetProperty("api_url").GetString() ?? "";
        Self.FBImUrl = data.GetProperty("im_url").GetString() ?? "";
        // Comes last because DoReqFeedBack takes the token and both addresses from Self.
        DoReqFeedBack();
    }

    private void OnClickFeedback()
    {
        bool usesInquiryPage = Localization.Instance.CurrentLanguage == "Japanese";
        // Only the address of the chosen route is checked, so one route works while the other is
        // left unconfigured.
        if ((usesInquiryPage ? GlobalConfig.Instance.InquiryUrl : GlobalConfig.Instance.SupportUrl).Length == 0)
        {
            TellNoSupport();
        }
        else if (usesInquiryPage)
        {
            ReqJapFeedBack();
        }
        else
        {
            ReqFeedBack();
        }
    }

    private void ReqFeedBack()
    {
        if (!Self.IsFBExpired)
        {
            DoReqFeedBack();
            return;
        }

        UIScreenLock.Add(TokenLock, TokenLockSeconds, true);
        StartCoroutine(ReqFeedBackToken(GlobalConfig.Instance.SupportUrl + "/Auth/register", RegistrationForm()));
    }
}
