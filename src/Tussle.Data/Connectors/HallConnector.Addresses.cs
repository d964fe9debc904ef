namespace Tussle.Data.Connectors;

// Finding a hall server: the balance server names one, and the last one that worked is the fallback.
public sealed partial class HallConnector
{
    private Action? _reqHallServerUrlCallback;

    public UrlPort BalanceSvrUrlPort { get; set; }

    /// <summary>The hall to connect to next. While it is not valid, the balance server is asked first.</summary>
    public UrlPort DynamicHallSvrUrlPort { get; set; }

    /// <summary>The hall of the last successful login.</summary>
    public UrlPort LastValidSvrUrlPort { get; set; }

    public string ServerUrlFilePath => Utility.PersistentDataPath + "/svrurl.dat";

    /// <summary>Sets the balance server's "host:port", and recalls the hall that it last led to.</summary>
    public void InitAddrInfo(string infoStr)
    {
        BalanceSvrUrlPort = infoStr;
        DynamicHallSvrUrlPort = UrlPort.Empty;
        LastValidSvrUrlPort = UrlPort.Empty;

        if (ReadServerUrlFile()?.Split(',') is [string balance, string hall] && balance == BalanceSvrUrlPort.ToString())
        {
            LastValidSvrUrlPort = hall;
        }
    }

    public void ClearDynamicServerUrl() => DynamicHallSvrUrlPort = UrlPort.Empty;

    /// <summary>Finds a hall server and connects to it, without logging in.</summary>
    public void ConnectHallServer(Action<bool> callback)
    {
        _loginDeadline = null;
        ReqHallServerUrlPort(() => ConnectToKnownHall(callback));
    }

    private void ConnectToKnownHall(Action<bool> callback)
    {
        UrlPort address = DynamicHallSvrUrlPort;
        if (!address.IsValid)
        {
            ConnectToLastValidHall(address, callback);
            return;
        }

        HallNetwork.Connect(address, connected =>
        {
            if (connected)
            {
                callback(true);
                return;
            }

            ClearDynamicServerUrl();
            ConnectToLastValidHall(address, callback);
        });
    }

    private void ConnectToLastValidHall(UrlPort failedAddress, Action<bool> callback)
    {
        if (LastValidSvrUrlPort.IsValid && LastValidSvrUrlPort != failedAddress)
        {
            HallNetwork.Connect(LastValidSvrUrlPort, callback);
        }
        else
        {
            callback(false);
        }
    }

    private void ReqHallServerUrlPort(Action finishCallback)
    {
        _reqHallServerUrlCallback = finishCallback;
        if (!DynamicHallSvrUrlPort.IsValid && BalanceSvrUrlPort.IsValid)
        {
            _balanceNetwork.Connect(BalanceSvrUrlPort, BalanceServerConnectCallback);
        }
        else
        {
            FinishReqHallServerUrl();
        }
    }

    private void FinishReqHallServerUrl()
    {
        Action? continuation = _reqHallServerUrlCallback;
        _reqHallServerUrlCallback = null;
        continuation?.Invoke();
    }

    private void BalanceServerConnectCallback(bool result)
    {
        if (!result)
        {
            DynamicHallSvrUrlPort = LastValidSvrUrlPort;
            FinishReqHallServerUrl();
            return;
        }

        CSTcpMsg request = new(CSMsgID.ReqServerAddr) { Req = { ServerAddr = new() { ApkVersion = OtherSDK.Instance.GetApkVersion() } } };
        _balanceNetwork.SendNow(request, OnHallServerRsp);
    }

    private void OnHallServerRsp(CSTcpMsg? msg)
    {
        DynamicHallSvrUrlPort = msg?.Rsp.ServerAddr is { } answer ? new UrlPort(answer.ServerAddr) : LastValidSvrUrlPort;
        _balanceNetwork.Disconnect();
        FinishReqHallServerUrl();
    }

    /// <summary>A link that has dropped times out no waits, so the question would stay open for ever.</summary>
    private void FailDroppedBalanceRequest()
    {
        if (_balanceNetwork.State == NetworkState.Disconnected)
        {
            _balanceNetwork.HandleMsg(CSMsgID.RspServerAddr, null);
        }
    }

    /// <summary>A file that is not two addresses is moved aside: the balance server names the hall again.</summary>
    private string? ReadServerUrlFile()
    {
        try
        {
            string path = ServerUrlFilePath;
            string? text = Directory.Exists(path) ? null : Utility.SafeReadAllText(path);
            if (Path.Exists(path) && text?.Split(',') is not [{ Length: > 0 }, { Length: > 0 }])
            {
                DamagedFiles.SetAside(path);
                return null;
            }

            return text;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {ServerUrlFilePath}: {error.Message}");
            return null;
        }
    }

    private void RememberConnectedHall()
    {
        LastValidSvrUrlPort = HallNetwork.ServerAddr;
        try
        {
            Utility.SafeWriteAllText(ServerUrlFilePath, $"{BalanceSvrUrlPort},{LastValidSvrUrlPort}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {ServerUrlFilePath}: {error.Message}");
        }
    }
}
