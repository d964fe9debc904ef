/*
 * Downloads the files of version _svrResVer that the data folder lacks or holds outdated.
 * OnResourceUpdate fetches the list from the first server that gives a usable one, and
 * InstallVersion queues the files and waits until each has reported. OnFileDownload receives those
 * reports and shares _downloadFiles and _errorQue with the waiting coroutines. Failed files are
 * then retried one by one until none is left, and only then are the list and the version stored
 * and the run reported as finished.
 */
using System.Globalization;
using Tussle.Data.Update;

namespace Tussle.Client.Login;

// Fetching the data files of a newer resource version. The list and the version are stored last, so a run may be cut anywhere.
public sealed partial class UIGameStart
{
    /// <summary>
    /// Six failed retries of one file end a round, which is followed by a pause. Rounds are counted
    /// over all files together, and after the second one the player is asked whether to go on.
    /// </summary>
    private const int RetriesPerRound = 6;
    private const int RoundsBeforeAsking = 2;
    private const float RoundPauseSeconds = 5;

    /// <summary>The save paths whose download has reported, well or badly.</summary>
    private readonly List<string> _downloadFiles = [];
    private readonly Queue<(string SavePath, string Address)> _errorQue = [];
    private readonly Dictionary<string, int> _retryCount = [];
    /// <summary>
    /// Kept beside the queue so that a retry, which knows only path and address, can ask for the
    /// same checksum again.
    /// </summary>
    private readonly Dictionary<string, string> _md5BySavePath = [];
    private int _allTryCount;
    /// <summary>
    /// False while the player is being asked; InstallVersion starts no further retry until it is
    /// true again.
    /// </summary>
    private bool _goon = true;
    private int _allFilesCount;
    private float _allFilesSize;
    private float _tmpkbs;

    public void OnClickResUpdate(ButtonType button)
    {
        if (button == ButtonType.Button1)
        {
            StartCoroutine(OnResourceUpdate());
        }
        else
        {
            AppUtil.ForceExit();
        }
    }

    /// <summary>Why a requested list is of no use; null when it is. A page without one file in it is some server's error page.</summary>
    private static string? ReadList(WebRequest request, out List<ListedFile> files)
    {
        files = ListedFile.ReadList(request.Text.Split('\n'));
        // An empty body is not taken for an error page and passes as a list of no files.
        bool isErrorPage = files.Count == 0 && request.Bytes.Length > 0;
        return request.Error ?? (isErrorPage ? Localization.GetText("GS_Res_List_Invalid") : null);
    }

    private IEnumerator OnResourceUpdate()
    {
        SliProcess.Node.SetActive(true);
        SliProcess.Value = 0;

        string? error = null;
        // The reserve server is asked only when the first gives no usable list. Once a list is
        // accepted, its files and their retries all come from that same server.
        foreach (string server in new[] { AppConst.CdnUrl, AppConst.ReserveCdnUrl })
        {
            string downloadBase = $"{server}/{OtherSDK.Instance.GetApkVersion()}/{ResUtility.osStr}/{_svrResVer}/";
            using WebRequest list = WebRequest.Get($"{downloadBase}{ResUtility.FilesName}.{_svrResVer}");
            yield return list;

            error = ReadList(list, out List<ListedFile> wanted);
            if (error is null)
            {
                yield return InstallVersion(downloadBase, wanted, list.Bytes);
                yield break;
            }

            Log.Error($"{list.Url}    {error}");
        }

        // Getting here means that every server failed, so error has been set.
        Fail(error!);
    }

    private IEnumerator InstallVersion(string downloadBase, List<ListedFile> wanted, byte[] list)
    {
        // The paths in the list decide where files are written, so a single entry that fails the
        // check rejects the whole list before anything is queued.
        if (!wanted.TrueForAll(file => file.HasSafePath))
        {
            Fail(Localization.GetText("GS_Res_List_Invalid"));
            yield break;
        }

        QueueAll(downloadBase, DataFolder.FindOutdated(wanted));
        // Failures count as reports too, so this ends even when files fail. With nothing outdated,
        // 0 equals 0 and the run goes straight on to storing the list.
        yield return Wait.Until(() => _downloadFiles.Count == _allFilesCount);
        yield return null;

        while (_errorQue.Count > 0)
        {
            yield return Wait.Until(() => _goon);
            yield return RetryOldestFailure();
        }

        // The order matters: the version is written only after the list was stored, so a failed
        // list never leaves the new version number behind.
        if (DataFolder.StoreList(list) && StoreVersion(_svrResVer))
        {
            NotifyFinish(true);
        }
        else
        {
            Fail(Localization.GetText("GS_Write_Failed"));
        }
    }

    private void QueueAll(string downloadBase, List<ListedFile> outdated)
    {
        _downloadFiles.Clear();
        _errorQue.Clear();
        _retryCount.Clear();
        // The totals must be set before the first file is queued, because OnFileDownload divides
        // by them.
        _allFilesCount = outdated.Count;
        _allFilesSize = outdated.Sum(file => file.Size);
        _tmpkbs = 0;

        FileDownloadMgr.Instance.UseWWW = true;
        foreach (ListedFile file in outdated)
        {
            _md5BySavePath[file.LocalPath] = file.Md5;
            Queue(file.LocalPath, $"{downloadBase}{file.Path}.{_svrResVer}");
        }
    }

    private void Queue(string savePath, string address) => FileDownloadMgr.Instance.AddEvent(
        new ThreadEvent(NotiConst.UPDATE_DOWNLOAD, address, savePath, _md5BySavePath[savePath]), OnFileDownload);

    private IEnumerator RetryOldestFailure()
    {
        (string savePath, string address) = _errorQue.Dequeue();
        // The old report has to go first, or the wait below would end at once on it.
        _downloadFiles.Remove(savePath);
        Queue(savePath, address);
        _retryCount[savePath] = _retryCount.GetValueOrDefault(savePath) + 1;
        yield return Wait.Until(() => _downloadFiles.Contains(savePath));

        // Being in the queue again means that this retry failed too. A failed file joins at the
        // back, so with A and B failing the retries run A, B, A, B, and each file has its own
        // count.
        if (_retryCount[savePath] >= RetriesPerRound && _errorQue.Contains((savePath, address)))
        {
            _retryCount[savePath] = 0;
            yield return Wait.Seconds(RoundPauseSeconds);
            _allTryCount++;
        }

        if (_allTryCount >= RoundsBeforeAsking)
        {
            _goon = false;
            UIPopupDialog.OpenYesNo(
                Localization.GetText("GS_Res_Update_Exc"), Localization.GetText("GS_Res_Update_Exc_Des"), OnClickResUpdateExc);
        }
    }

    private void OnClickResUpdateExc(ButtonType button)
    {
        if (button == ButtonType.Button1)
        {
            _allTryCount = 0;
            _goon = true;
        }
        else
        {
            AppUtil.ForceExit();
        }
    }

    private void OnFileDownload(NotiData data)
    {
        if (!this.IsAlive())
        {
            return;
        }

        switch (data.evName, data.evParam)
        {
            case (NotiConst.UPDATE_FINISH_ONE, string savePath):
                _downloadFiles.Add(savePath);
                break;
            case (NotiConst.UPDATE_SPEED, string[] and [string speed, string gain, ..]):
                ShowSpeed(speed, gain);
                break;
            case (NotiConst.UPDATE_ERROR, string[] and [string address, string savePath, string error, ..]):
                // Queued before the path is added to _downloadFiles: the coroutine wakes on that
                // list and then looks here to learn whether the retry failed.
                _errorQue.Enqueue((savePath, address));
                _downloadFiles.Add(savePath);
                OtherSDK.Instance.SetOther("FileDownload", new Dictionary<string, string> { ["err"] = error });
                UIPopupTips.ShowLocalized("GS_Res_Update_Failed");
                break;
        }

        if (_allFilesCount > 0)
        {
            // Failed files are taken off again: of 10 files with 4 reports, 1 of them a failure,
            // 3/10 is shown.
            ShowProgress((float)(_downloadFiles.Count - _errorQue.Count) / _allFilesCount);
        }
        else
        {
            SliProcess.Value = 0;
        }
    }

    private void ShowSpeed(string speed, string gain)
    {
        // The invariant culture reads the decimal point alike under every system language.
        _tmpkbs += float.Parse(gain, CultureInfo.InvariantCulture);
        if (_allFilesSize > 0)
        {
            SliProcess.Value = _tmpkbs / _allFilesSize;
        }

        TxtPro.Value = $"{speed}kbs  ({TwoPlaces(_tmpkbs)}/{TwoPlaces(_allFilesSize)}kb)";
    }
}
