/*
 * Builds the node tree of the title screen and fills the fields that the rest of UILogin works
 * with, so nothing there may touch those fields before BuildLayout has run. All the sets of login
 * buttons are built for every edition, and InitLoginUI later picks the one to show. The click
 * handlers named here live in the other parts of the class and start the login steps.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

public sealed partial class UILogin
{
    private const float BarWidth = 400;

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Page,
            TitleScene.Backdrop(),
            Title().At(Alignment.UpperCenter, 0, -16),
            Progress().At(Alignment.LowerCenter, 0, 56),
            LoginBtnsNode = Layer("LoginBtns", DefaultButtons(), TwoChannelButtons(), JapaneseButtons(), OfflineButton()),
            loginQueueObj = Column(Space.Tiny, txtQueuePro1 = Text("Queue1"), txtQueuePro2 = Text("Queue2").Colored(Palette.Gold))
                .Named("Queue").On(Surface.Shade).Pad(Space.Medium).At(Alignment.LowerCenter, 0, 128).Hidden(),
            ObjAnti = Row(Label("Login_Advice", TextSize.Tiny).Colored(Palette.Muted)).Named("Advice").At(Alignment.LowerCenter, 0, 12),
            Version = Text("Version", TextSize.Tiny).Colored(Palette.Muted).At(Alignment.LowerLeft, 16, 12),
            IconButton("Website", "Globe", OnClickOffical).At(Alignment.UpperRight, -16, -16),
            LoginWayPanel = Raised(WayPanel()));

    private Node Title()
    {
        Node title = Stack(TitleScene.Logo().Named("Logo")).Named("Title").Size(TitleScene.LogoWidth, TitleScene.LogoHeight);
        // The tracks find their target by the name "Logo", so it must match the child named above.
        // The logo swells to 1.1 by 0.12 seconds, swings from 3 to -2 degrees, and is back at
        // scale 1 and angle 0 at 0.5, ready for the next Restart.
        AniSJ = title.Attach(new ClipPlayer(new AnimationClip("Jolt")
            .Scale("Logo", (0, 1), (0.12f, 1.1f), (0.5f, 1, Ease.OutBack))
            .Angle("Logo", (0, 0), (0.12f, 3), (0.28f, -2), (0.5f, 0))));
        return title;
    }

    private Node Progress()
    {
        Text status = Text("TxtPro");
        Slider updateBar = Bar("SliProcess", Palette.Blue, height: 24).Width(BarWidth).Hidden();
        LoginSlider = Bar("LoginSlider", Palette.Gold, height: 24).Width(BarWidth).Hidden();
        // The two bars share one place: the update's bar is driven by UIGameStart, the gold one by
        // OnLateUpdate during the login. ResExtUpdate hides the gold one before an update begins.
        Node progress = Column(Space.Small, status, Stack(updateBar, LoginSlider).Size(BarWidth, 24)).Named("Progress");
        _gameStart = progress.Attach(new UIGameStart { SliProcess = updateBar, TxtPro = status });
        return progress;
    }

    private Node DefaultButtons() =>
        LoginBtnDefault = Row(Button("Login", "Login_Play", ButtonKind.Main, Handler.Bind(OnLoginClick, 0)).Large().Width(256))
            .Named("Default").At(Alignment.LowerCenter, 0, 56);

    private Node OfflineButton() =>
        LoginBtnOffline = Button("Offline", "Login_Offline", ButtonKind.Secondary, OnOfflineGameClick)
            .Width(208).At(Alignment.LowerRight, -24, 24).Hidden().Node;

    private Node TwoChannelButtons() =>
        LoginBtnTencent = Row(Space.Large,
                Button("First", "Login_FirstChannel", ButtonKind.Secondary, Handler.Bind(OnLoginClick, 0)).Width(208),
                Button("Second", "Login_SecondChannel", ButtonKind.Confirm, Handler.Bind(OnLoginClick, 1)).Width(208))
            .Named("TwoChannels").At(Alignment.LowerCenter, 0, 64);

    private Node JapaneseButtons() =>
        LoginBtnJpGoogle = Column(Space.Small,
                Button("LoginLast", "Login_Play", ButtonKind.Main, OnLoginWithLastChannelClick).Large().Width(256),
                Row(Space.Medium,
                    ToggleTermsOfUse = CheckBox("Agree", "Usage_Accept", OnTermsOfUseChange),
                    Button("Terms", "Usage_Title", ButtonKind.Plain, OnClickTermsOfUse).Small(),
                    Button("Ways", ButtonKind.Secondary, OnLoginPanelClick,
                        Icon("Player", 24), TxtLastLoginChannel = Text("LastWay")).Small()))
            .Named("Japanese").At(Alignment.LowerCenter, 0, 36);

    private Node WayPanel()
    {
        Node buttons = LoginWays.BuildButtons();
        // Kept as an array because SetLoginWays hands the buttons to LoginWays.Offer, together
        // with the keys and the click handler.
        LoginWayBtns = [.. buttons.Children];
        return LoginWays.BuildPanel("Login_ChooseWay", buttons, OnLoginPanelClick);
    }
}
