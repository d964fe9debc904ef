/*
 * Drives the bridge between the game and its login, payment, sharing and exit services, with a
 * fake phone host and a fake publisher in place of real ones. The constructor installs both and
 * records the login results in the order heard. What the host says through Say is delivered by the
 * next Step, so tests speak first, step, then assert. The fake publisher answers inside the call,
 * so its results are checked without a step.
 */
using Tussle.Data.Platform;
using Tussle.Data.Player;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Tests.Platform;

public sealed class AccountPayBridgeTests : DataTest
{
    private readonly FakeActivity _host = new();
    private readonly FakePublisher _publisher = new();
    private readonly List<(eSDKLoginResult Result, string? Text)> _logins = [];

    public AccountPayBridgeTests()
    {
        // Both fakes are in place before Bridge is first touched below, so whatever it asks of the
        // platform from then on goes to them.
        PlatformHost.Activity = _host;
        PlatformHost.Publisher = _publisher;
        Bridge.LoginCallBack += (result, text) => _logins.Add((result, text));
    }

    private static AccountPayBridge Bridge => AccountPayBridge.Instance;

    [Fact]
    public void ASwitchStoresTheNewAccountFirst_ButABindingIsNotRememberedAsTheLastLogin()
    {
        Bridge.UpdateAuthDict(AccountPayBridge.ParaseAuthParam("""{"login_channel_id": 20, "token": "a"}"""));
        // Uploading for the Login scene clears the need to upload, and the account switch at the
        // end must raise it again.
        Bridge.SetUserInfo(UserInfoUploadScene.Login, new UserInfo { friend_list = ["7"] });
        Assert.False(Bridge.CheckNeedUploadUserInfo(UserInfoUploadScene.Login));
        Assert.Matches("""^setUserInfo \{"upload_scene":"1","role_id".*"钻石".*"friend_list":\["7"\]\}$""", _host.Calls[^1]);

        // Channel 0 is not passed on as such: the host is asked for 20, the channel of the
        // authorisation stored above. Asking also empties that authorisation.
        Bridge.Login(0, isBinding: true);
        Assert.Equal("doLogin 20 True", _host.Calls[^1]);
        Assert.Empty(Bridge.AuthInfoDict);

        string? tokenAtSwitch = null;
        // The token is read inside the handler, because reading it after the step could not tell
        // whether the account was stored before or after the event. The dictionary is empty by
        // now, so a late store would make this lookup throw.
        Bridge.SwitchAccountDlg += _ => tokenAtSwitch = Bridge.AuthInfoDict["token"];
        _host.Say("onSwitchAccount", """{"login_channel_id": "22", "token": "b"}""");
        Assert.Empty(_logins);
        Step();

        // The current channel moves to 22 while the last login stays at 20. The id arrives here as
        // a string and above as a number, and both forms are read.
        Assert.Equal(("b", 22, 20), (tokenAtSwitch, Bridge.CurrentChannelId, Bridge.LastLoginChannelId));
        Assert.True(Bridge.HasAuthInfo);
        Assert.True(Bridge.CheckNeedUploadUserInfo(UserInfoUploadScene.Login));
    }

    [Fact]
    public void TheHostsAnswerBringsTheNextFrameForward_ThatDeliversIt()
    {
        // Uses up any news left by the set-up, so that the news seen below can only come from the
        // host's answer.
        Step();
        Assert.False(EngineLoop.HasNews());

        _host.Say("onLoginSuccess", """{"login_channel_id": 19}""");
        Assert.True(EngineLoop.HasNews());
        Step();

        Assert.Equal((eSDKLoginResult.Success, """{"login_channel_id": 19}"""), Assert.Single(_logins));
        Assert.False(EngineLoop.HasNews());
    }

    [Fact]
    public void AnAnswerThatTheHostGivesDuringTheFramesUpdates_IsHeardBeforeItsLateUpdate()
    {
        Asker asker = SceneGraph.CreateNode("Asker").AddComponent<Asker>();
        // The host answers in the middle of the frame, from a component's update. A count of one
        // in the same frame's late update shows that delivery happens between the two, and no news
        // remains to call for another frame.
        asker.Ask = () => _host.Say("onLoginSuccess", """{"login_channel_id": 19}""");
        asker.CountHeard = () => _logins.Count;
        Step();

        Assert.Equal(1, asker.HeardByLateUpdate);
        Assert.False(EngineLoop.HasNews());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[1]")]
    [InlineData("{\"login_channel_id\": ")]
    [InlineData("{\"login_channel_id\": \"x\"}")]
    public void UnreadableAuthorisationFallsBackToTheFirstChannel(string? text)
    {
        // Null, an array, cut-off JSON and an id that is no number all end at 19, the first of the
        // host's channels 19, 20 and 22.
        Assert.Equal(19, AccountPayBridge.GetChannelIdFromAuthDict(AccountPayBridge.ParaseAuthParam(text)));
        // An index outside the list is drawn to its nearer end: -1 gives 19 and 99 gives 22.
        Assert.Equal((19, 22), (Bridge.GetChannelType(-1), Bridge.GetChannelType(99)));
    }

    [Theory]
    [InlineData("Line;1", "Line 1")]
    [InlineData("Line,x", "Line 2")]
    [InlineData("Line", null)]
    [InlineData("Line;0;0", null)]
    public void AShareResultHasTwoParts(string argument, string? expected)
    {
        // Stays null unless the callback fires, which is how the cases with one or three parts
        // show that they are dropped. Either a semicolon or a comma parts the text, and the code
        // "x" is heard as 2.
        string? heard = null;
        Bridge.ShareCallback += (platform, code) => heard = $"{platform} {code}";
        _host.Say("onShareResult", argument);
        Step();
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void ThePublishersChannelGoesToItsAdapter()
    {
        // Channel 21 is not among the host's channels, so the publisher answers and the host's
        // list of calls must stay empty.
        Bridge.Login(21, isBinding: false);
        _publisher.Failure = new OperationCanceledException();
        Bridge.Login(21, isBinding: false);
        _publisher.Failure = new IOException("No line");
        Bridge.Login(21, isBinding: false);

        Assert.Empty(_host.Calls);
        // A cancellation is reported with a fixed text in place of the exception's message, while
        // another failure passes on its message followed by a line break.
        Assert.Equal(
            [
                (eSDKLoginResult.Success, """{"login_channel_id":21,"Kestrith":"p7"}"""),
                (eSDKLoginResult.Failed, "キャンセルされました"),
                (eSDKLoginResult.Failed, "No line\n"),
            ],
            _logins);
    }

    [Fact]
    public void APaymentIsAnsweredOnce_AndThePublishersChannelCannotPay()
    {
        List<(AccountPayBridge.PayResult, string?)> heard = [];
        Bridge.Pay(new PayOrder("20300101083000", "1", "2", "Pouch", "3", ""), (result, text) => heard.Add((result, text)));
        // Both answers are given before the step, so the second is already waiting when the first
        // is delivered and must still find no listener.
        _host.Say("onPayCancel", "first");
        _host.Say("onPaySuccess", "second");
        Step();
        Assert.Equal([(AccountPayBridge.PayResult.Cancel, "first")], heard);

        TorvexPlatform torvex = Bridge.GetComponent<TorvexPlatform>()!;
        torvex.PayResultCallback += (result, text) => heard.Add((result, text));
        // The refusal comes within the call, with an empty text and no step.
        torvex.doPay(new PayOrder("20300101083000", "1", "2", "Pouch", "3", ""));
        Assert.Equal((AccountPayBridge.PayResult.Fail, ""), heard[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHostWithoutAnExitDialogLeavesTheQuestionToTheGame(bool isConfirmed)
    {
        Bridge.TryExit();
        // The fake host leaves the exit question unanswered, so the game shows one box of its own,
        // and only a confirmed box requests the quit.
        Assert.Single(Feedback.MessageBoxes).Closed!(isConfirmed);
        Assert.Equal(isConfirmed, Application.IsQuitRequested);
    }

    private sealed class FakePublisher : IPublisherSdk
    {
        public Exception? Failure { get; set; }

        /// <summary>
        /// Throws so that a start which lets the publisher's failure through would break these
        /// tests.
        /// </summary>
        public void Initialize(PublisherConfig config) => throw new InvalidOperationException("This must not stop the start.");

        public void Login(OrderedDictionary<string, string> postData, Action<PublisherLogin> succeeded, Action<Exception> failed)
        {
            // Failure is read at each login, so a test can change the outcome between calls.
            if (Failure is null)
            {
                succeeded(new PublisherLogin("p7"));
            }
            else
            {
                failed(Failure);
            }
        }
    }

    /// <summary>Asks the host for something in its first update, and counts the answers heard by its first late update.</summary>
    private sealed class Asker : Component
    {
        public Action? Ask;
        public Func<int>? CountHeard;
        public int? HeardByLateUpdate;

        protected override void OnUpdate()
        {
            Ask?.Invoke();
            Ask = null;
        }

        /// <summary>
        /// The first count is kept and later frames do not overwrite it, so an answer that came a
        /// frame late would leave zero here.
        /// </summary>
        protected override void OnLateUpdate() => HeardByLateUpdate ??= CountHeard?.Invoke();
    }
}
