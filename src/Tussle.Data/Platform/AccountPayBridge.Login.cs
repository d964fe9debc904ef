/*
 * Runs the login side of the bridge and holds the authorisation data of the current account. Login
 * sends the player to an in-game adapter when one serves the channel and to the host otherwise,
 * and both report back through OnLoginResult. A plain success only hands its text to the
 * listeners, while an account switch also stores the data through UpdateAuthDict. That method
 * starts a new round: the data count as unused, user info may be uploaded again, and the channel
 * is remembered unless the login was a binding.
 */
namespace Tussle.Data.Platform;

/// <summary>How a platform login ended.</summary>
public enum eSDKLoginResult
{
    Success,
    Failed,
    Cancel,
    Switch,
}

public sealed partial class AccountPayBridge
{
    /// <summary>The member of the authorisation data that names their channel.</summary>
    public const string ChannelKey = "login_channel_id";

    private const string LastChannelKey = "LAST_LOGIN_CHANNEL_ID";

    /// <summary>
    /// In-game adapters by their ChannelId, filled by AddAdapter. A channel missing here belongs to
    /// the host.
    /// </summary>
    private readonly Dictionary<int, PlatformBase> _platformDict = [];
    private int[]? _channel_types;
    /// <summary>
    /// One bit for each UserInfoUploadScene already reported since the last UpdateAuthDict.
    /// </summary>
    private int _useInfoUploadMask;
    private bool _authInfoUsed = true;
    /// <summary>
    /// Set by each Login and read when the data arrive, so that binding a second channel does not
    /// replace the remembered one.
    /// </summary>
    private bool _isBinding;

    /// <summary>Comes with the authorisation data as JSON, or with the text of a failure.</summary>
    public event Action<eSDKLoginResult, string?>? LoginCallBack;

    public event Action? LoginChannelUpdateCallBack;

    public event Action<string>? SwitchAccountDlg;

    public event Action<bool>? LogoutCallback;

    /// <summary>The authorisation data of the last platform login. A secret: it must not be logged.</summary>
    public Dictionary<string, string> AuthInfoDict { get; } = [];

    /// <summary>Whether there are authorisation data that the hall has not seen yet.</summary>
    public bool HasAuthInfo => AuthInfoDict.Count > 0 && !_authInfoUsed;

    public int CurrentChannelId { get; set; }

    public int LastLoginChannelId
    {
        get => SettingsStore.GetInt(LastChannelKey);
        set
        {
            SettingsStore.SetInt(LastChannelKey, value);
            SettingsStore.Save();
        }
    }

    /// <summary>
    /// Values that are not strings become their JSON text, so 5 turns into "5", and a null value
    /// becomes an empty string. Text that gives no object yields an empty dictionary.
    /// </summary>
    public static Dictionary<string, string> ParaseAuthParam(string? text) =>
        (PlatformJson.ReadObject(text) ?? []).ToDictionary(member => member.Key, member => member.Value?.ToString() ?? "");

    /// <summary>
    /// A missing dictionary, a missing member or one that is no number falls back to the host's
    /// first channel, or to 0 if the host lists none.
    /// </summary>
    public static int GetChannelIdFromAuthDict(IReadOnlyDictionary<string, string>? authDict) =>
        int.TryParse(authDict?.GetValueOrDefault(ChannelKey), out int channelId) ? channelId : Instance.GetChannelType(0);

    public int[]? GetChannelTypes()
    {
        if (_channel_types is null)
        {
            // A host that fails to answer is not asked again.
            _channel_types = [(int)CHANELTYPE.Guest];
            // If this throws, the guest entry set above stays and serves the later calls. A null
            // answer overwrites it, so the host is asked again next time.
            _channel_types = Host.doGetSupportChannelTypes();
        }

        return _channel_types;
    }

    /// <summary>The host's channel at that place in its list, or the nearest one.</summary>
    public int GetChannelType(int index) =>
        GetChannelTypes() is { Length: > 0 } channels ? channels[Math.Clamp(index, 0, channels.Length - 1)] : 0;

    public int GetLastLoginChannelId() => Host.doGetLastLoginChannelId();

    /// <summary>Starts a platform login; channel 0 stands for the last one used.</summary>
    public void Login(int channelId, bool isBinding)
    {
        _isBinding = isBinding;
        // Channel 0 has to be replaced before the adapter lookup, which needs the real id.
        if (channelId == 0)
        {
            channelId = LastLoginChannelId;
        }

        OtherSDK.Instance.SetOther("SdkLogin");
        // The old account's data go before the new login starts, so HasAuthInfo stays false until
        // UpdateAuthDict brings new ones, even with the flag below reset.
        ClearAuthCache();
        _authInfoUsed = false;

        if (_platformDict.TryGetValue(channelId, out PlatformBase? adapter))
        {
            adapter.doLogin();
        }
        else
        {
            Host.doLogin(channelId, isBinding);
        }
    }

    public void Logout()
    {
        ClearAuthCache();
        Host.doLogout("");
    }

    public void UpdateAuthDict(IReadOnlyDictionary<string, string>? authDict)
    {
        _authInfoUsed = false;
        CurrentChannelId = 0;
        _useInfoUploadMask = 0;

        // The data are copied into the one dictionary that AuthInfoDict exposes. Never pass
        // AuthInfoDict itself, since it would be emptied before it is read.
        AuthInfoDict.Clear();
        foreach ((string key, string value) in authDict ?? new Dictionary<string, string>())
        {
            AuthInfoDict[key] = value;
        }

        CurrentChannelId = GetChannelIdFromAuthDict(authDict);
        if (!_isBinding)
        {
            LastLoginChannelId = CurrentChannelId;
        }
    }

    public void ClearAuthCache() => AuthInfoDict.Clear();

    public void MarkAuthInfoUsed() => _authInfoUsed = true;

    public void SetToken(string token) => Host.setToken(CurrentChannelId, token);

    /// <summary>
    /// LevelUp may be reported each time, any other scene once per UpdateAuthDict. A scene of value
    /// 3 uses the bit 1 &lt;&lt; 3 = 8.
    /// </summary>
    public bool CheckNeedUploadUserInfo(UserInfoUploadScene scene) =>
        scene == UserInfoUploadScene.LevelUp || (_useInfoUploadMask & (1 << (int)scene)) == 0;

    public void SetUserInfo(UserInfoUploadScene scene, UserInfo userInfo)
    {
        // Marked before the host is called, so an upload that throws still counts as done.
        _useInfoUploadMask |= 1 << (int)scene;
        userInfo.upload_scene = $"{(int)scene}";
        Host.setUserInfo(PlatformJson.Write(userInfo));
    }

    private void OnLoginResult(eSDKLoginResult result, string? text)
    {
        switch (result)
        {
            case eSDKLoginResult.Success:
                OtherSDK.Instance.SetOther("SdkLoginSuccess");
                LoginCallBack?.Invoke(result, text);
                break;
            case eSDKLoginResult.Switch:
                // Stored before the events, so that their listeners already find the new account
                // in AuthInfoDict. The general login listeners hear of it before the switch
                // listeners.
                UpdateAuthDict(ParaseAuthParam(text));
                LoginCallBack?.Invoke(result, text);
                SwitchAccountDlg?.Invoke(text ?? "");
                break;
            default:
                // A cancel is no failure to explain, so its text is withheld.
                LoginCallBack?.Invoke(result, result == eSDKLoginResult.Cancel ? null : text);
                break;
        }
    }

    private void OnLogoutResult(bool succeeded, string? text)
    {
        // The data are dropped even when the logout failed.
        ClearAuthCache();
        LogoutCallback?.Invoke(succeeded);
    }
}
