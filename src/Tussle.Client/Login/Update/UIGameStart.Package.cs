/*
 * Offers a newer application and fetches its package. NoteUpgrade must run first, as it stores the
 * addresses that CheckRemoteResource then asks for the MD5 and the size. The player's answer leads
 * to the download, to a web page or to going on without the upgrade. A downloaded package is
 * checked against the MD5 and its place announced, and each way that stays in the application ends
 * in GoOnWithoutUpgrade.
 */
using Tussle.Data.Update;

namespace Tussle.Client.Login;

// A newer application: the offer, the download of its package, and the check of that.
public sealed partial class UIGameStart
{
    private const float SizeRequestSeconds = 8;
    private const float ApkRetrySeconds = 5;
    private const int HttpOk = 200;

    private VERSIONUPGRADETYPE _upgradeType;
    private string _upgradeUrl = "";
    private string _upgradeApkUrl = "";
    private string _upgradeApkMd5Url = "";
    private string _upgradeApkMd5 = "";
    private string _lastApkVersion = "";
    /// <summary>
    /// True when the server has confirmed the package and its size. It decides both the wording of
    /// the offer and whether a yes downloads here or opens _upgradeUrl.
    /// </summary>
    private bool _bUseApk;
    private long _apkSize;
    private string? _localApkPath;

    public string LocalApkPath => _localApkPath ??= Utility.PersistentDataPath + "/apks/qztmp.apk";

    private bool IsForced => _upgradeType == VERSIONUPGRADETYPE.Force;

    /// <summary>
    /// The arms are tried in order, so each needs only its upper bound: 1023 stays in bytes, 1536
    /// becomes 1.5 kb, and 1048576 is the first value shown in M.
    /// </summary>
    private static string SizeText(long bytes) => bytes switch
    {
        < 1024 => $"{bytes}B",
        < 1024 * 1024 => TwoPlaces(bytes / 1024.0) + "kb",
        _ => TwoPlaces(bytes / (1024.0 * 1024)) + "M",
    };

    private void NoteUpgrade(CSRspVersionCheck answer)
    {
        _upgradeType = answer.UpgradeType;
        _upgradeUrl = answer.UpgradeAddress;
        _lastApkVersion = answer.NewApkVersion;

        // Both addresses share this stem, and "md5.txt" follows the channel id without a dot.
        string stem = $"{answer.ApkCdnUrl}/apks/{_lastApkVersion}/{OtherSDK.Instance.GetChannelID()}";
        _upgradeApkUrl = stem + ".apk";
        _upgradeApkMd5Url = stem + "md5.txt";
    }

    private IEnumerator CheckRemoteResource()
    {
        using WebRequest md5 = WebRequest.Get(_upgradeApkMd5Url);
        yield return md5;
        if (md5.Error is null)
        {
            _upgradeApkMd5 = md5.Text;
        }

        // A package from an earlier run that matches the MD5 is announced at once, without a
        // second download.
        if (DataFolder.HasMd5(LocalApkPath, _upgradeApkMd5))
        {
            AnnouncePackage();
            yield break;
        }

        using WebRequest head = WebRequest.Head(_upgradeApkUrl, SizeRequestSeconds);
        yield return head;
        if (head.Error is not null)
        {
            _bUseApk = false;
            OtherSDK.Instance.SetExcpError(head.Error);
        }
        else if (head is { ResponseCode: HttpOk, ContentLength: { } size })
        {
            _apkSize = size;
            _bUseApk = true;
        }

        string message = _bUseApk
            ? Localization.GetText(IsForced ? "CV_APKForce_Msg" : "CV_APKOption_Msg", SizeText(_apkSize))
            : Localization.GetText(IsForced ? "CV_Force_Msg" : "CV_Option_Msg");
        UIPopupDialog.OpenYesNo(Localization.GetText("CV_Prompt_Title"), message, OnClickUpgrade);
    }

    private void OnClickUpgrade(ButtonType button)
    {
        if (button != ButtonType.Button1)
        {
            // A refused upgrade still ends the application when it is a forced one.
            GoOnWithoutUpgrade();
        }
        else if (_bUseApk)
        {
            StartCoroutine(DownloadAndInstallAPK());
        }
        else
        {
            Application.OpenUrl(_upgradeUrl);
            AppUtil.ForceExit();
        }
    }

    private IEnumerator DownloadAndInstallAPK()
    {
        // The download may run long without a touch, and a device that went to sleep would
        // interrupt it.
        Application.SleepTimeout = Application.NeverSleep;
        SliProcess.Node.SetActive(true);
        SliProcess.Value = 0;
        TxtPro.Value = "0%";

        using WebRequest package = WebRequest.Get(_upgradeApkUrl);
        while (!package.IsDone)
        {
            yield return null;
            ShowProgress(package.Progress);
        }

        if (package.Error is not null)
        {
            OnApkDownloadFailed(package.ResponseCode, package.Error);
            yield break;
        }

        TxtPro.Value = Localization.GetText("CV_APKFinish");
        // The pauses of one frame let each new text appear before the write and the check, which
        // block the thread.
        yield return null;
        // The outcome is not looked at here, because CheckPackage judges the file on the disk by
        // its MD5.
        DataFolder.Try(() => Utility.SafeWriteAllBytes(LocalApkPath, package.Bytes));
        TxtPro.Value = Localization.GetText("CV_APKCheck");
        yield return null;
        CheckPackage();
    }

    private void OnApkDownloadFailed(int responseCode, string error)
    {
        if (responseCode == WebRequest.NoResponse)
        {
            OtherSDK.Instance.SetExcpError(error);
        }

        // A 404 shows as its code. Without a response, or with a 200 whose transfer broke, the
        // code would say nothing, so the error text is shown.
        bool isRefused = responseCode is not (WebRequest.NoResponse or HttpOk);
        UIPopupTips.Show(isRefused ? $"Error Code:{responseCode}" : error);
        // Each failure books another full attempt after the pause, with no limit and without
        // asking the player.
        CallLater(RetryDownloadApk, ApkRetrySeconds);
    }

    private void RetryDownloadApk() => StartCoroutine(DownloadAndInstallAPK());

    private void CheckPackage()
    {
        if (DataFolder.HasMd5(LocalApkPath, _upgradeApkMd5))
        {
            TxtPro.Value = Localization.GetText("CV_APKCheck_Success");
            AnnouncePackage();
            return;
        }

        TxtPro.Value = Localization.GetText("CV_APKCheck_Failed");
        UIPopupDialog.OpenYesNo(
            Localization.GetText("CV_Prompt_Title"), Localization.GetText("CV_APKCheck_Failed_Msg"), OnClickDownloadApk);
    }

    private void OnClickDownloadApk(ButtonType button)
    {
        if (button == ButtonType.Button1)
        {
            // Starts again from the MD5 rather than the download, so a checksum that has changed
            // on the server is picked up and the offer is made anew.
            StartCoroutine(CheckRemoteResource());
        }
        else
        {
            GoOnWithoutUpgrade();
        }
    }

    /// <summary>
    /// An MD5 from the package's own server proves no origin, and a desktop has no installer that checks a signature. So the
    /// package is neither run nor opened: the player is told where it lies.
    /// </summary>
    private void AnnouncePackage() => UIPopupDialog.Open1(
        Localization.GetText("CV_Prompt_Title"),
        Localization.GetText("CV_APKSaved_Msg", LocalApkPath),
        Localization.GetText("Ok"),
        _ => GoOnWithoutUpgrade());

    private void GoOnWithoutUpgrade()
    {
        // A forced upgrade allows no play on the old application, so the only way on is out;
        // otherwise the start continues with the check of the resources.
        if (IsForced)
        {
            AppUtil.ForceExit();
        }
        else
        {
            ReqResourceCheck();
        }
    }
}
