using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

/// <summary>What the login screen and the account page both show: the ways to log in, and the version.</summary>
internal static class LoginWays
{
    /// <summary>The build channel of the Japanese edition.</summary>
    public const string JapaneseBuild = "jp";

    /// <summary>The login screen's ways, in the order of the channels that the Japanese edition's host lists.</summary>
    public static readonly string[] Keys = ["LoginWay_Twitter", "LoginWay_Line", "LoginWay_Account", "LoginWay_Torvex"];

    /// <summary>The same ways on the account page, whose key of the publisher's channel is spelt in capitals.</summary>
    public static readonly string[] BindKeys = ["LoginWay_Twitter", "LoginWay_Line", "LoginWay_Account", "LoginWay_TORVEX"];

    private const int ButtonCount = 5;

    public static bool IsJapaneseBuild => AppUtil.GetBuildChannelId() == JapaneseBuild;

    public static string VersionText => $"{HostInfo.Version}(r{ResManager.ReadResVer()})";

    public static Node BuildButtons() =>
        Column(Space.Small, Enumerable.Range(0, ButtonCount).Select(index => Button($"Way{index}", key: null).Width(240)));

    /// <summary>The buttons on a panel, which a click beside it dismisses.</summary>
    public static Node BuildPanel(string titleKey, Node buttons, Action dismiss) =>
        Layer("LoginWays",
            Dim().Clickable(dismiss),
            Panel(Label(titleKey, TextSize.Heading), buttons).Gap(Space.Medium).Pad(Space.Large).Solid()).Hidden();

    /// <summary>Logs out, to a login screen that waits for a click.</summary>
    public static void LogOutAndWait()
    {
        AppConst.AccountAutoLogin = false;
        OnlineState.Instance.ProcessLogout(platformLogout: true);
    }

    /// <summary>Names the way of the last login. A way without a name leaves the text as it is.</summary>
    public static void ShowLast(Text text)
    {
        string? key = (CHANELTYPE)AccountPayBridge.Instance.LastLoginChannelId switch
        {
            CHANELTYPE.Guest => "LoginWay_Guest",
            CHANELTYPE.Twitter => "LoginWay_Twitter",
            CHANELTYPE.Line => "LoginWay_Line",
            CHANELTYPE.KvJp => "LoginWay_Account",
            _ => null,
        };

        if (key is not null)
        {
            text.Value = Localization.GetText(key);
        }
    }

    /// <summary>Gives each button a way's name and index, and hides those left over.</summary>
    public static void Offer(IEnumerable<Node> buttons, string[] keys, Action<int> onClick)
    {
        foreach ((int index, Node node) in buttons.Index())
        {
            node.SetActive(index < keys.Length);
            if (index < keys.Length)
            {
                node.GetComponentInChildren<Text>(includeInactive: true)?.Value = Localization.GetText(keys[index]);
                node.GetComponent<Button>()?.OnClick.RemoveAllListeners();
                node.GetComponent<Button>()?.OnClick.AddListener(Handler.Bind(onClick, index));
            }
        }
    }
}
