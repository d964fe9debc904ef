using System.Globalization;
using System.Text.Json.Nodes;

namespace Tussle.Data.Platform;

/// <summary>The base of a login channel that is served inside the game instead of by the host.</summary>
[TypeRegister(typeof(PlatformBase), true)]
public abstract class PlatformBase : Component
{
    public event Action<eSDKLoginResult, string?>? LoginResultCallback;

    public event Action<bool, string?>? LogoutResultCallback;

    public event Action<AccountPayBridge.PayResult, string?>? PayResultCallback;

    public abstract int ChannelId { get; }

    public abstract void doLogin();

    public abstract void doLogout();

    public abstract void doPay(PayOrder order);

    protected void NotifyLoginResult(eSDKLoginResult result, string? text) => LoginResultCallback?.Invoke(result, text);

    /// <summary>Reports a login whose authorisation data are given as names and values in turn.</summary>
    protected void NotifyLoginSuccess(params object[] namesAndValues)
    {
        JsonObject login = new() { [AccountPayBridge.ChannelKey] = ChannelId };
        for (int i = 0; i + 1 < namesAndValues.Length; i += 2)
        {
            login[$"{namesAndValues[i]}"] = Convert.ToString(namesAndValues[i + 1], CultureInfo.InvariantCulture);
        }

        NotifyLoginResult(eSDKLoginResult.Success, login.ToJsonString());
    }

    protected void NotifyLogoutResult(bool succeeded, string? text) => LogoutResultCallback?.Invoke(succeeded, text);

    protected void NotifyPayResult(AccountPayBridge.PayResult result, string? text) => PayResultCallback?.Invoke(result, text);
}
