/*
 * Runs one update check as a chain of callbacks and coroutines, from the local resource version
 * through the hall's version answers to extraction, download or an immediate finish. Initialize
 * starts the chain, and each network step takes a screen lock that its handler removes before
 * anything else. Failed steps go through Fail to NotifyFinish, which hands the result to the
 * stored callback. The hall connection closes after the resource answer, when both version
 * requests are done.
 */
using System.Globalization;
using Tussle.Data.Update;

namespace Tussle.Client.Login;

/// <summary>The updater of the login screen: it brings the application and its data files to what the hall announces.</summary>
public sealed partial class UIGameStart : Component
{
    public Slider SliProcess = null!;
    public Text TxtPro = null!;

    /// <summary>The resource version of the data files that come with the application.</summary>
    private const ulong PackagedResVer = DataFolder.PackagedResourceVersion;
    private const float LockSeconds = 8;
    private const float ErrorTipSeconds = 2;

    /// <summary>
    /// Set by Initialize and emptied by NotifyFinish before the call, so one run reports at most
    /// once.
    /// </summary>
    private Action<bool>? _finishCallback;
    private bool _bDoExtUpdating;
    /// <summary>
    /// The version the hall announced; it becomes 0 when the announced text is not a number.
    /// </summary>
    private ulong _svrResVer;

    public bool IsDoExtUpdating => _bDoExtUpdating;

    private static HallConnector Hall => HallConnector.Instance;

    /// <summary>Starts a run. The callback learns once whether the login may go on.</summary>
    public void Initialize(Action<bool> callback)
    {
        _bDoExtUpdating = true;
        _finishCallback = callback;
        SliProcess.Node.SetActive(false);
        CheckLocalResources();
    }

    /// <summary>
    /// Ends the run. A second call finds no callback and reports nothing more.
    /// </summary>
    public void NotifyFinish(bool result)
    {
        SliProcess.Node.SetActive(false);
        _bDoExtUpdating = false;

        // The field is emptied before the call, because the callback may start a new run with
        // Initialize; clearing it afterwards would erase that run's callback.
        Action<bool>? callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in every locale: 12.5 gives "12.50".
    /// </summary>
    private static string TwoPlaces(double number) => number.ToString("0.00", CultureInfo.InvariantCulture);

    private void CheckLocalResources()
    {
        // A stored version of 0 leads to extraction before any contact with the hall.
        if (ResManager.ReadResVer() == 0)
        {
            StartCoroutine(OnExtractResource());
        }
        else
        {
            CheckUpdate();
        }
    }

    private void CheckUpdate()
    {
        TxtPro.Value = Localization.GetText("GS_CheckUpdate");
        // Taken before connecting, this lock covers both the connection and the version request.
        UIScreenLock.Add(CSMsgID.ReqVersionCheck, LockSeconds);
        Hall.ConnectHallServer(OnHallConnect);
    }

    private void OnHallConnect(bool result)
    {
        if (!result)
        {
            // No request was sent, so no response handler will remove the lock.
            UIScreenLock.Remove(CSMsgID.ReqVersionCheck);
            Fail(Localization.GetText("NetworkErrorWithCode", Hall.HallNetwork.GetErrorCode()));
            return;
        }

        CSReqVersionCheck request = new()
        {
            ChannelId = OtherSDK.Instance.GetChannelID(),
            PlatformType = PLATFORMTYPE.Android,
            ApkVersion = OtherSDK.Instance.GetApkVersion(),
        };
        Hall.HallNetwork.SendNow(new CSTcpMsg(CSMsgID.ReqVersionCheck) { Req = { VersionCheck = request } }, RspVersionCheck);
    }

    private void RspVersionCheck(CSTcpMsg? msg)
    {
        // Removed before the response is judged, so the lock also goes after a timeout, a refusal
        // or the destruction of this component.
        UIScreenLock.Remove(CSMsgID.ReqVersionCheck);
        if (AcceptedOrFail(msg) is not { } response)
        {
            return;
        }

        // An answer without this body is treated as an empty one.
        NoteUpgrade(response.VersionCheck ?? new CSRspVersionCheck());
        // Both upgrade kinds go to CheckRemoteResource first; other answers go straight to the
        // resource check.
        if (_upgradeType is VERSIONUPGRADETYPE.Force or VERSIONUPGRADETYPE.Optional)
        {
            StartCoroutine(CheckRemoteResource());
        }
        else
        {
            ReqResourceCheck();
        }
    }

    private void ReqResourceCheck()
    {
        UIScreenLock.Add(CSMsgID.ReqResourceVersionCheck, LockSeconds);
        CSReqBody request = new() { ResourceVersionCheck = new() { ApkVersion = OtherSDK.Instance.GetApkVersion() } };
        Hall.HallNetwork.SendNow(new CSTcpMsg(CSMsgID.ReqResourceVersionCheck) { Req = request }, RspResourceCheck);
    }

    private void RspResourceCheck(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqResourceVersionCheck);
        if (AcceptedOrFail(msg) is not { } response)
        {
            return;
        }

        CSRspResourceVersionCheck announced = response.ResourceVersionCheck ?? new CSRspResourceVersionCheck();
        AppConst.CdnUrl = announced.Cdn;
        AppConst.ReserveCdnUrl = announced.SlaveCdn;
        // Text that does not parse gives 0 instead of an exception.
        _svrResVer = ulong.TryParse(announced.ResourceVersion, CultureInfo.InvariantCulture, out ulong version) ? version : 0;
        Hall.Disconnect();
        SliProcess.Node.SetActive(false);

        // Versions are compared for equality, not order, so an older announced version also
        // replaces the local one. With 5 packaged and 7 stored, an announced 7 finishes at once, 5
        // extracts the packaged files, and 9 goes on to the network check and download.
        if (ResManager.ReadResVer() == _svrResVer)
        {
            NotifyFinish(true);
        }
        else if (_svrResVer == PackagedResVer)
        {
            StartCoroutine(OnExtractResource());
        }
        else
        {
            CheckNetworkState();
        }
    }

    private void CheckNetworkState()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            Fail(Localization.GetText("NetworkError"));
        }
        else
        {
            StartCoroutine(OnResourceUpdate());
        }
    }

    /// <summary>The body of a successful response. Any other ends the run.</summary>
    private CSRspBody? AcceptedOrFail(CSTcpMsg? msg)
    {
        // After destruction the handlers stop here without a tip or a callback, since the nodes
        // they would touch are gone.
        if (!this.IsAlive())
        {
            return null;
        }

        if (msg is null)
        {
            Fail(Localization.GetText("NetworkRequestTimeOut"));
            return null;
        }

        // A refusal without words is told by its code, so that no empty tip shows.
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            Fail(msg.Rsp.ErrMsg.Length > 0 ? msg.Rsp.ErrMsg : GameUtil.GetErrorCodeMsg(msg.Rsp.ErrCode), ErrorTipSeconds);
            return null;
        }

        return msg.Rsp;
    }

    private void Fail(string tip, float seconds = 0)
    {
        UIPopupTips.Show(tip, seconds);
        NotifyFinish(false);
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.5 sets the slider to 0.5 and the text to "50.00%".
    /// </summary>
    private void ShowProgress(float progress)
    {
        SliProcess.Value = progress;
        TxtPro.Value = TwoPlaces(progress * 100) + "%";
    }
}
