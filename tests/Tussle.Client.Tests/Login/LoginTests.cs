using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Login;
using Tussle.Data.Settings;
using Tussle.Data.Tables;

namespace Tussle.Client.Tests.Login;

public sealed class LoginTests : StartTest
{
    [Fact]
    public void AFirstStartLeadsThroughNamingIntoTheTutorial_AndTheNextLoginFindsTheAccount()
    {
        StartGame();
        AwaitOnline();
        Assert.Equal(1ul, ResManager.ReadResVer());
        Assert.True(File.Exists(ResUtility.LocalizedDataPath + "d1/resbin/role.bin"));

        UISetUserName naming = UISetUserName.Instance;
        Assert.NotEqual("", naming.NameInput.Text);
        AssertFits(naming);
        Type(naming.NameInput, "12345");
        Click("Confirm");
        Assert.Equal(Words("UserNameAllDigit"), Toast);

        Type(naming.NameInput, "Ann Lee");
        Click("Confirm");
        Assert.False(UISetUserName.HasInstance);

        // The tutorial takes a new player from the lobby into its first battle.
        StepUntil(() => BattleRunState.IsInstanceActive && GuideManager.Instance.CurrentGuide?.Id == GuideIds.Basics, maxSeconds: 30);

        AppConst.AccountAutoLogin = false;
        OnlineState.Instance.ProcessLogout(true);
        StepUntil(() => OffersLogin);
        AssertFits(UILogin.Instance);
        Click("Default/Login");
        AwaitOnline();
        Assert.Equal("AnnLee", Self.PlayerInfo.UserName);
    }

    [Fact]
    public void TheJapaneseEditionWaitsForConsent_AndOffersFourWays()
    {
        Host.BuildChannelId = "jp";
        StartGame();
        StepUntil(() => OffersLogin);
        AssertFits(UILogin.Instance);

        Click("LoginLast");
        Click(UIPopupUsage.Instance.Tog);
        Click(UIPopupUsage.Instance.BtnAgree);
        Assert.True(UILogin.Instance.ToggleTermsOfUse.IsOn);

        Click("Ways");
        Assert.Equal([Words("Login_ChooseWay"), "Twitter", "Line", "Account", "Torvex"], TextsOf(UILogin.Instance.LoginWayPanel));
        Driver.Click(UILogin.Instance.LoginWayBtns[0]);
        AwaitOnline();
    }

    [Fact]
    public void AnUnreachableServerBringsTheButtonBack_AndTheOverrideFileNamesAnother()
    {
        Host.ServerUrlPort = "";
        StartGame();
        StepUntil(() => OffersLogin);
        Assert.Equal(Words("NetworkErrorWithCode", 0), Toast);

        Utility.SafeWriteAllText(AppConst.TestSvfCfgFilePath, $"[Test]{Server.Address}\n");
        UILogin.DestroyInstance();
        UILogin.CreateInstance();
        AwaitOnline();
    }
}
