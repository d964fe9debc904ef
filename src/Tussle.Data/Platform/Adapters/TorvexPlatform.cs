namespace Tussle.Data.Platform;

/// <summary>Signs in with the publisher's player id.</summary>
public sealed class TorvexPlatform : PlatformBase
{
    private const string PlayerIdKey = "Kestrith";
    private const string CancelledText = "キャンセルされました";

    public override int ChannelId => (int)CHANELTYPE.Torvex;

    public override void doLogin()
    {
        OrderedDictionary<string, string> postData = new() { ["key 1"] = "value 1", ["キー　２"] = "バリュー　２" };
        try
        {
            PlatformHost.Publisher.Login(postData, login => NotifyLoginSuccess(PlayerIdKey, login.PlayerId), OnLoginError);
        }
        catch (Exception error)
        {
            OnLoginError(error);
        }
    }

    public override void doLogout()
    {
        // The SDK keeps its own session, and offers no way to end it.
    }

    public override void doPay(PayOrder order) => NotifyPayResult(AccountPayBridge.PayResult.Fail, "");

    protected override void OnCreate()
    {
        try
        {
            PlatformHost.Publisher.Initialize(new PublisherConfig(PlatformHost.PublisherSettings));
        }
        catch (Exception)
        {
            // The other channels must stay usable; a login on this one will tell the player.
        }
    }

    /// <summary>A cancellation is a failure too, so that the login screen shows its text.</summary>
    private void OnLoginError(Exception error) => NotifyLoginResult(
        eSDKLoginResult.Failed, error is OperationCanceledException ? CancelledText : $"{error.Message}\n{error.StackTrace}");
}
