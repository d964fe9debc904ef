/*
 * Drives the settings, account binding and rename windows by clicks and typed text, and checks
 * what reaches the player's data, the stored settings and the toast. Each test calls EnterLobby
 * before it opens a window, so that a player is logged in. The rename tests compare the name held
 * in Self with the text in the window's input and the note that Cleaned reads, which tells a name
 * that is only shown from one that is taken.
 */
using Tussle.Client.Flow;
using Tussle.Client.Login;
using Tussle.Data.Platform;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Login;

public sealed class AccountWindowTests : LobbyTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    [Fact]
    public void SoundChangesAtOnce_AndTheRestWhenTheSettingsClose()
    {
        EnterLobby();
        // Read and not assumed, because the click on the attack mode must pick the toggle that is
        // off. From 0 it picks ToggleAtkMode2 and the stored value ends as 1 - 0 = 1; from 1 it
        // ends as 0.
        int attackType = Self.GetSetting(SETTYPE.Attacktype);
        UISettings settings = UISettings.ShowPopup();
        AssertFits(settings);

        Click(settings.Bgm.Btns[1]);
        Click(settings.Quality.Btns[1]);
        Click(settings.ToggleTeamInvite);
        Click(settings.ToggleMoveStick2);
        Click(attackType == 0 ? settings.ToggleAtkMode2 : settings.ToggleAtkMode);
        // The music is already off while the stored setting still says on. Both must be checked
        // before the close button, which is what stores the choices.
        Assert.False(AudioManager.Instance.BgmEnable);
        Assert.True(GameSettings.Instance.BgmOn);

        Click(settings.Frame.CloseButton);
        Assert.True(GameSettings.Instance is { BgmOn: false, AudioOn: true, QualityLevel: 0 });
        Assert.True(GameSettings.Instance is { InviteLimitOn: true, MoveStickMovable: false });
        Assert.Equal(1 - attackType, Self.GetSetting(SETTYPE.Attacktype));
        Assert.True(UISettings.ShowPopup() is { Bgm.CurState: 0, ToggleMoveStick.IsOn: false, ToggleMoveStick2.IsOn: true });
    }

    [Fact]
    public void TheControlsHelpTellsHowTheChosenAttackGoes()
    {
        EnterLobby();
        UISettings settings = UISettings.ShowPopup();
        // Looks the window up through Instance at each call, so that it still reads the shown one
        // after the closing and reopening below.
        string Help() => UISettings.Instance.Node.FindDescendant("Controls")!.GetComponent<Text>()!.Value;

        Click(settings.ToggleAtkMode2);
        Assert.Equal(Words("Settings_Controls_Auto"), Help());
        Click(settings.ToggleAtkMode);
        Assert.Equal(Words("Settings_Controls"), Help());

        Click(settings.ToggleAtkMode2);
        Click(settings.Frame.CloseButton);
        UISettings.ShowPopup();
        Assert.Equal(Words("Settings_Controls_Auto"), Help());
    }

    [Fact]
    public void TheAccountButtonLogsOutToAScreenThatWaits()
    {
        EnterLobby();
        UISettings.ShowPopup();
        Run();

        Click("Account");

        Assert.True(UILogin.HasInstance);
        Assert.False(AppConst.AccountAutoLogin);
    }

    [Fact]
    public void TheJapaneseEditionLeadsToBinding_WhichADesktopCannotDo()
    {
        // Set before EnterLobby boots the game. Under this channel the Account button opens the
        // binding window, where the test above gets a logout.
        AppUtil.Helper = new StandInHostHelper(new HostSettings { BuildChannelId = "jp" });
        EnterLobby();
        AssertFits(UISettings.ShowPopup());
        Click("Account");
        AssertFits(UIHallBindAccount.Instance);

        Click("Bind");
        Click("Way1");
        Assert.Equal(Words("Host_LoginUnavailable"), Toast);

        // Way1 was just refused, so the host's success message is sent by hand to reach the step
        // after it: a bind request that waits for its answer. The errors below come in that order,
        // the refusal first.
        HostMessages.Send(AccountPayBridge.ObjectName, "onLoginSuccess", """{"login_channel_id": 20}""");
        Step(3);
        Assert.True(Hall.HallNetwork.IsWaittingMsg(CSMsgID.RspBindAccount));
        Assert.Equal(["Error: OnSDKLogin Failed", "Error: OnSDKLogin Success"], TakeErrors());

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    [Fact]
    public void TheFirstRenameIsFree_AndTheNextNeedsItsFee()
    {
        // One short of the 500 fee: the first rename passes with it, which shows that it costs
        // nothing, and the second is turned down.
        EnterLobby((_, account) => account.Balances[ITEMTYPE.Money] = 499);
        UIModifyUserName window = UIModifyUserName.ShowPopup();
        AssertFits(window);
        Assert.True(window.tipsObj.ActiveSelf);
        Type(window.Input, "Ann");
        Click("Confirm");
        Assert.Equal(("Ann", Words("CN_Success")), (Self.PlayerInfo.UserName, Toast));
        Assert.False(UIModifyUserName.HasInstance);

        window = UIModifyUserName.ShowPopup();
        Run();
        Assert.Equal("500", window.txtFeeCount.Value);
        Type(window.Input, "Bob");
        Click("Confirm");
        Assert.Equal(("Ann", Words("MoneyNotEnough")), (Self.PlayerInfo.UserName, Toast));

        // Ann is the present name. The balance is still too small, so this answer shows that an
        // unchanged name is noticed before the fee is, and the window closes.
        Type(window.Input, "Ann");
        Click("Confirm");
        Assert.Equal(Words("CN_NoChange"), Toast);
        Assert.False(UIModifyUserName.HasInstance);
    }

    /// <summary>
    /// The rows lose, in turn, two marks while ω stays, an emoji that takes two chars, the ninth
    /// character of a name cut to eight, and a space.
    /// </summary>
    [Theory]
    [InlineData("蟹★仔·ω", "蟹仔·ω", "UserNameMarksTakenOut")]
    [InlineData("Ann😀", "Ann", "UserNameMarksTakenOut")]
    [InlineData("ひみつ霧タヌキです", "ひみつ霧タヌキで", "UserNameCut")]
    [InlineData("Toad Rider", "ToadRider", "UserNameSpacesTakenOut")]
    public void ARenameThatTakesOutPartOfTheNameShowsTheNameFirst_AndTakesItOnTheNextPress(string typed, string shown, string why)
    {
        EnterLobby();
        UIModifyUserName window = UIModifyUserName.ShowPopup();
        string before = Self.PlayerInfo.UserName;
        Type(window.Input, typed);
        Click("Confirm");
        Assert.Equal((before, shown, Words(why)), (Self.PlayerInfo.UserName, window.Input.Text, Cleaned(window)));

        // The input now holds the cleaned name, so this press finds nothing more to take out and
        // renames.
        Click("Confirm");
        Assert.Equal((shown, Words("CN_Success"), null), (Self.PlayerInfo.UserName, Toast, Cleaned(window)));
    }

    // The words that say why the name changed stood in a toast over the profile's tabs, under the rename window: they stand in
    // the window, under the name they are about, and no toast comes with them.
    [Fact]
    public void TheRenameSaysInItselfWhyTheNameChanged()
    {
        EnterLobby();
        UIModifyUserName window = UIModifyUserName.ShowPopup();
        Type(window.Input, "Wren★Star");
        Click("Confirm");

        Assert.Null(Toast);
        Text note = window.Node.Find("Panel")!.GetComponentsInChildren<Text>().Single(text => text.Value == Words("UserNameMarksTakenOut"));
        Assert.True(note.Node.ActiveInHierarchy);
        Assert.False(note.IsCutShort);
        // Kept while the note shows, to be compared after more frames: a late layout change that
        // moved the button would fail the test.
        Rect button = window.Node.Find("Panel")!.GetComponentsInChildren<Button>().Single(b => b.Node.Name == "Confirm").RectTransform.WorldRect;
        Rect panel = window.Node.Find("Panel")!.RectTransform.WorldRect;
        // The union grows past the panel if any edge of the note sticks out, so equality means
        // that the note lies wholly inside.
        Assert.True(panel.Union(note.RectTransform.WorldRect) == panel, "The words leave the window.");
        Assert.True(note.RectTransform.WorldRect.YMax <= window.Input.RectTransform.WorldRect.YMin, "The words stand over the name.");

        Run();
        Assert.Equal(button, window.Node.Find("Panel")!.GetComponentsInChildren<Button>().Single(b => b.Node.Name == "Confirm").RectTransform.WorldRect);
        Type(window.Input, "Wren");
        window.Input.OnEndEdit.Invoke(window.Input.Text);
        Run();
        Assert.Null(Cleaned(window));
    }

    /// <summary>The rename window's own words on why the name shown differs from the one typed; null while they are away.</summary>
    private static string? Cleaned(UIModifyUserName window) =>
        UIModifyUserName.HasInstance && window.Node.Find("Panel")!.GetComponentsInChildren<Text>().FirstOrDefault(text => text.Node.Name == "Cleaned") is
        { Node.ActiveInHierarchy: true, Value: { Length: > 0 } words } ? words : null;

    // The tip after an end of editing that no confirmation came with asks for a press on rename, and that press takes the
    // name; Enter, like a press on rename, ends the editing and confirms at once, so it shows the name first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheCleanedNameWasShownTheNextConfirmationTakesIt(bool byEnter)
    {
        EnterLobby();
        UIModifyUserName window = UIModifyUserName.ShowPopup();
        string before = Self.PlayerInfo.UserName;
        Type(window.Input, "蟹★仔");
        if (byEnter)
        {
            Driver.PressKeys(KeyCode.Return);
        }
        else
        {
            // A click on the bare panel ends the editing without pressing a button.
            Driver.Click(window.Node.Find("Panel")!);
        }

        Run();
        Assert.Equal((before, "蟹仔", Words("UserNameMarksTakenOut")), (Self.PlayerInfo.UserName, window.Input.Text, Cleaned(window)));

        Click("Confirm");
        Assert.Equal(("蟹仔", Words("CN_Success")), (Self.PlayerInfo.UserName, Toast));
    }
}
