/*
 * Keeps two kinds of settings: free texts by key in _setting, and the typed play settings in
 * Setting. Login fills both. UpdateUserSetting stores a text at once and then sends it, whereas a
 * play setting or mode preference changes here when the server's answer arrives. The handlers then
 * raise an event or call the stored callback.
 */
namespace Tussle.Data.Player;

/// <summary>The names of the settings that the server keeps as texts.</summary>
public enum eUsrSetting
{
    /// <summary>
    /// The member's name is itself the key under which the text is stored, so renaming it would
    /// lose the consent already saved.
    /// </summary>
    Usage,
}

public sealed partial class SelfPlayerInfo
{
    private readonly Dictionary<string, string> _setting = [];
    private CSTcpMsg.Callback? _usageCallback;
    private bool _bShowedUsage;

    public event Action? SettingUpdateCallback;

    /// <summary>Hears whether the modes sent were saved, once the answer's tip has been shown.</summary>
    public event Action<bool>? ModePreferenceCallback;

    /// <summary>The play settings that the server keeps.</summary>
    public CSDTSet? Setting { get; private set; }

    /// <summary>The player has agreed to the terms of use. Setting it does not tell the server.</summary>
    public bool ConsentUsage
    {
        // A missing key, or any text other than "1", means that the player has not agreed.
        get => _setting.GetValueOrDefault(nameof(eUsrSetting.Usage)) == "1";
        set => _setting[nameof(eUsrSetting.Usage)] = value ? "1" : "0";
    }

    /// <summary>
    /// True if the terms were shown in this session or agreed to earlier. Setting it to false
    /// therefore has no visible effect once consent is stored.
    /// </summary>
    public bool ShowedUsage { get => _bShowedUsage || ConsentUsage; set => _bShowedUsage = value; }

    public bool CanShowUsage => GlobalConfig.Instance.TagShowUsage && !ShowedUsage;

    /// <summary>
    /// Creates settings with attack type 1 if none have arrived, so the result does not depend on
    /// the login being complete. Types other than Attacktype give 0.
    /// </summary>
    public int GetSetting(SETTYPE set)
    {
        Setting ??= new CSDTSet { AttackType = 1 };
        return set == SETTYPE.Attacktype ? Setting.AttackType : 0;
    }

    /// <summary>
    /// Leaves Setting alone; RspModifySetting takes over the value that the server returns.
    /// </summary>
    public void ReqModifySetting(SETTYPE set, int val)
    {
        CSReqPlayerSetModify request = new() { Data = { new CSDTSetData { Type = set, Value1 = val } } };
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqPlayerSetModify) { Req = { PlayerSetModify = request } });
    }

    /// <summary>
    /// An empty key or an unchanged value sends nothing. The text is stored before the request, so
    /// readers see it without waiting for the answer.
    /// </summary>
    public void UpdateUserSetting(string key, string value)
    {
        if (key.Length > 0 && _setting.GetValueOrDefault(key) != value)
        {
            _setting[key] = value;
            ReqUserSetting(key, value, null);
        }
    }

    /// <summary>
    /// Sends without touching _setting, so a caller that wants the value kept here has to store it
    /// or use UpdateUserSetting.
    /// </summary>
    public void ReqUserSetting(string key, string value, CSTcpMsg.Callback? callback)
    {
        _usageCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqCommonSetting) { Req = { CommonSetting = new() { Key = key, Value = value } } });
    }

    /// <summary>Marks game modes as wanted or, with true, as not wanted in matching.</summary>
    public void ReqSetModePreference(IDictionary<int, bool> sets)
    {
        Feedback.Lock(CSMsgID.ReqSetMaptypeUnlike, RequestLockSeconds);
        CSReqSetMapTypeUnlike request = new() { MapTypeUnlike = { sets } };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqSetMaptypeUnlike) { Req = { SetMapTypeUnlike = request } });
    }

    [CsTcpMsgCallback(CSMsgID.RspPlayerSetModify)]
    private void RspModifySetting(CSTcpMsg msg)
    {
        Setting ??= new CSDTSet();
        // If the answer lists the attack type more than once, the last entry wins: 1 followed by 2
        // gives 2. Without an entry the old value stays, yet the event below is still raised.
        if (msg.Rsp.PlayerSetModify?.Data.LastOrDefault(item => item.Type == SETTYPE.Attacktype) is { } attackType)
        {
            Setting.AttackType = attackType.Value1;
        }

        SettingUpdateCallback?.Invoke();
    }

    [CsTcpMsgCallback(CSMsgID.RspCommonSetting)]
    private void RspUserSetting(CSTcpMsg msg) => CallOnce(ref _usageCallback, msg);

    [CsTcpMsgCallback(CSMsgID.RspSetMaptypeUnlike)]
    private void RspSetModePreference(CSTcpMsg msg)
    {
        Feedback.Unlock(CSMsgID.ReqSetMaptypeUnlike);
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            Feedback.ShowLocalizedTip("MP_Set_Failed");
            ModePreferenceCallback?.Invoke(false);
            return;
        }

        // Applies the modes in the server's answer rather than those sent. An answer without them
        // changes nothing but still counts as a success.
        foreach ((int mode, bool unlike) in msg.Rsp.SetMapTypeUnlike?.MapTypeUnlike ?? [])
        {
            PlayerInfo.UpdateUnlikeMode(mode, unlike);
        }

        Feedback.ShowLocalizedTip("MP_Set_Success");
        ModePreferenceCallback?.Invoke(true);
    }
}
