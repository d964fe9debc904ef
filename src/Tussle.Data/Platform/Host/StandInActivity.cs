using System.Globalization;
using System.Text.Json.Nodes;

namespace Tussle.Data.Platform;

/// <summary>The host activity of a desktop: guests may log in, payment is simulated, and there is nothing else.</summary>
public class StandInActivity : IHostActivity
{
    private const int Guest = (int)CHANELTYPE.Guest;

    /// <summary>How long a simulated order may be paid, as long as a player takes to read a payment screen and pay.</summary>
    public const float OrderSeconds = 5 * 60;

    private string _receiver = "";

    public virtual void doInit(string objectName)
    {
        _receiver = objectName;
        Answer("onInitSuccess");
    }

    public virtual int[]? doGetSupportChannelTypes() => [Guest];

    public int doGetPayChannelId() => Guest;

    public int doGetLastLoginChannelId() => Guest;

    /// <summary>A guest is known by the device, so there is nothing to prove, and nothing to bind to.</summary>
    public virtual void doLogin(int channelId, bool isBinding)
    {
        if (channelId <= Guest && !isBinding)
        {
            Answer("onLoginSuccess", new JsonObject { [AccountPayBridge.ChannelKey] = Guest }.ToJsonString());
        }
        else
        {
            Answer("onLoginFailed", Localization.GetText("Host_LoginUnavailable"));
        }
    }

    public virtual void doLogout(string param) => Answer("onLogoutSuccess");

    public virtual void doExit(string param) => throw new NotSupportedException("The desktop has no exit dialog of its own.");

    public virtual void setToken(int channelId, string token)
    {
        // Only an account service would keep it.
    }

    public virtual void setUserInfo(string json)
    {
        // Only an account service would show it.
    }

    public void showOrHideSuspendBall(bool show)
    {
        // The floating ball belongs to an account service.
    }

    public virtual bool hasUserCenter() => false;

    public virtual void showUserCenter() => throw new NotSupportedException("The desktop has no account centre.");

    public virtual bool doShare(string platform, string content, string url, string imagePath) => false;

    public virtual string doGetPaySignData(string json) => "";

    public virtual void doPay(string json)
    {
        JsonNode? order = JsonNode.Parse(json);
        string product = order?["product_name"]?.ToString() ?? "";
        float expiry = Clock.RealTime + OrderSeconds;
        string message = Localization.GetText("Host_Pay_Message", product, PriceOf(order?["amount"]?.ToString()));
        MessageBox box = new(Localization.GetText("Host_Pay_Title"), message)
        {
            Confirm = Localization.GetText("Host_Pay_Confirm"),
            Decline = Localization.GetText("Cancel"),
            Closed = isPaid =>
            {
                PayManager.Instance.HostScreenShown = null;
                AnswerPayment(isPaid, expiry);
            },
        };
        PayManager.Instance.HostScreenShown = () => DataHost.Feedback.IsShowing(box);
        DataHost.Feedback.ShowMessageBox(box);
    }

    public virtual bool hasReviewWindow() => false;

    public virtual void showReviewWindow() => throw new NotSupportedException("The desktop has no store to review the game in.");

    public virtual void SetLoginAccountId(string accountId)
    {
        // A phone's host passes it on to its advertising partners.
    }

    public virtual void SetRegisterAccountId(string accountId)
    {
        // A phone's host passes it on to its advertising partners.
    }

    /// <summary>The amount of an order, as its goods' price is shown in the shop.</summary>
    private static string PriceOf(string? amount) =>
        uint.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out uint rmb)
            ? Localization.GetText("Mall_0", Util.GetPayShowPrice(rmb).ToString(CultureInfo.InvariantCulture))
            : "";

    protected void Answer(string message, string argument = "") => HostMessages.Send(_receiver, message, argument);

    /// <summary>
    /// The game runs on behind the dialog, but the order lasts only so long. A player who left the dialog open past its
    /// expiry is told so in a box that waits for him, as a payment screen would, not only in a passing tip.
    /// </summary>
    private void AnswerPayment(bool isPaid, float expiry)
    {
        if (isPaid && Clock.RealTime > expiry)
        {
            DataHost.Feedback.ShowMessageBox(new MessageBox(Localization.GetText("Host_Pay_Title"), Localization.GetText("Host_Pay_Expired"))
            {
                Confirm = Localization.GetText("Ok"),
            });
            Answer("onPayFailed");
        }
        else
        {
            Answer(isPaid ? "onPaySuccess" : "onPayCancel");
        }
    }
}
