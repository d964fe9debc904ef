/*
 * Connects the game to the host activity of the platform. Calls go out through Host, and answers
 * come back as named messages in OnHostMessage, which passes them to the login, share or payment
 * handlers. Login channels served inside the game are created as components in Initialize and
 * wired to the same handlers, so listeners get their results in the same way. Features that a host
 * may lack are called through TryCall or TryAsk, which turn an exception into false or the default
 * value.
 */
namespace Tussle.Data.Platform;

/// <summary>The game's one way to the platform's accounts, sharing, payment, reviews and exit.</summary>
[AutoCreateSingleton]
public sealed partial class AccountPayBridge : MonoSingleton<AccountPayBridge>, IHostMessageReceiver
{
    /// <summary>
    /// Given to the host in Init and to the node in Initialize; the two must stay the same.
    /// </summary>
    public const string ObjectName = "AccountPayBridge";

    /// <summary>
    /// Also stands for a result whose code cannot be read as a number.
    /// </summary>
    private const int ShareFailed = 2;

    /// <summary>The platform's name, and 0 for shared, 1 for cancelled or another number for failed.</summary>
    public event Action<string, int>? ShareCallback;

    private static IHostActivity Host => PlatformHost.Activity;

    public void Init() => Host.doInit(ObjectName);

    /// <summary>
    /// The outcome of TryCall is ignored, so on a host without this feature nothing happens.
    /// </summary>
    public void ShowOrHideSuspendBall(bool show) => TryCall(() => Host.showOrHideSuspendBall(show));

    public bool HasUserCenter() => TryAsk(Host.hasUserCenter);

    public void ShowUserCenter() => TryCall(Host.showUserCenter);

    public bool HasReviewWindow() => TryAsk(Host.hasReviewWindow);

    public void ShowReviewWindow() => TryCall(Host.showReviewWindow);

    /// <summary>True when the host takes the share; its result then comes through <see cref="ShareCallback"/>.</summary>
    public bool DoShare(string? plat, string? content, string? url, string? imgPath) =>
        Host.doShare(plat ?? "", content ?? "", url ?? "", imgPath ?? "");

    /// <summary>Asks the host to quit; without one the own box asks, with <paramref name="textKey"/> as its question.</summary>
    public void TryExit(string textKey = "ConfirmAppQuit")
    {
        // False means that the call threw. A host that takes the request answers later with
        // onExitSuccess, and only that message ends the game.
        if (!TryCall(() => Host.doExit("")))
        {
            OpenExitDialog(textKey);
        }
    }

    public void OnHostMessage(string message, string argument)
    {
        switch (message)
        {
            case "onLoginSuccess":
                OnLoginResult(eSDKLoginResult.Success, argument);
                break;
            case "onLoginFailed":
                OnLoginResult(eSDKLoginResult.Failed, argument);
                break;
            case "onLoginCancel":
                OnLoginResult(eSDKLoginResult.Cancel, argument);
                break;
            case "onSwitchAccount":
                OnLoginResult(eSDKLoginResult.Switch, argument);
                break;
            case "onLogoutSuccess" or "onLogoutFailed":
                OnLogoutResult(message == "onLogoutSuccess", argument);
                break;
            case "onLoginChannelUpdate":
                LoginChannelUpdateCallBack?.Invoke();
                break;
            case "onExitSuccess":
                AppUtil.ForceExit();
                break;
            case "onShareResult":
                OnShareResult(argument);
                break;
            // Payment messages have no case here, so a new message of another kind needs its own
            // case above or it ends up in OnPayMessage.
            default:
                OnPayMessage(message, argument);
                break;
        }
    }

    protected override void Initialize()
    {
        Node.Name = ObjectName;
        HostMessages.AddReceiver(this);
        // A delegate and not a value, so readers get the channel of the moment even after a
        // switch.
        AppConst.LoginChannelProvider = () => CurrentChannelId;
        // Creates one component for each type registered under PlatformBase, so a new channel
        // needs only its registration, not a change here.
        foreach (Type type in TypeFactory.GetTypes(typeof(PlatformBase)))
        {
            if (Node.AddComponent(type) is PlatformBase adapter)
            {
                AddAdapter(adapter);
            }
        }

        // Comes last, so that the receiver and the adapters are in place if the host sends
        // messages during its start.
        Init();
    }

    protected override void Uninitialize()
    {
        HostMessages.RemoveReceiver(this);
        // The delegate holds this instance, so it is let go together with the receiver.
        AppConst.LoginChannelProvider = null;
    }

    /// <summary>
    /// Wraps a call without a result for TryAsk: true when it ran to its end, false when it threw.
    /// </summary>
    private static bool TryCall(Action call) => TryAsk(() =>
    {
        call();
        return true;
    });

    /// <summary>For the calls that not every host has. A failure gives false or null.</summary>
    private static T? TryAsk<T>(Func<T> question)
    {
        try
        {
            return question();
        }
        catch (Exception error)
        {
            // Each exception ends here, so use this only where the default is an acceptable
            // answer; the caller cannot tell a failure from a real false or null.
            Log.Info($"The host declined: {error.Message}");
            return default;
        }
    }

    private static void OpenExitDialog(string textKey) =>
        DataHost.Feedback.ShowMessageBox(new MessageBox(Localization.GetText("Prompt"), Localization.GetText(textKey))
        {
            Confirm = Localization.GetText("Ok"),
            Decline = Localization.GetText("Cancel"),
            Closed = OnExitDialogClosed,
        });

    private static void OnExitDialogClosed(bool isConfirmed)
    {
        // Declining leaves the game running and needs no further step.
        if (isConfirmed)
        {
            AppUtil.ForceExit();
        }
    }

    private void AddAdapter(PlatformBase adapter)
    {
        // If two adapters share a ChannelId, the later one serves the logins of that channel.
        _platformDict[adapter.ChannelId] = adapter;
        adapter.LoginResultCallback += OnLoginResult;
        adapter.LogoutResultCallback += OnLogoutResult;
        adapter.PayResultCallback += OnPayResult;
    }

    private void OnShareResult(string argument)
    {
        // Exactly two parts are needed, split at a semicolon or comma. "abc;0" reports abc with 0
        // and "abc;x" reports abc with 2, while "abc" alone or three parts raise no event.
        if (argument.Split(';', ',') is [string platform, string code])
        {
            ShareCallback?.Invoke(platform, int.TryParse(code, out int number) ? number : ShareFailed);
        }
    }
}
