using Microsoft.Data.Sqlite;
using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Login;
using Tussle.Data.Runes;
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

        Type(naming.NameInput, "Ann ★Lee");
        Click("Confirm");
        Assert.Equal(("AnnLee", Words("UserNameMarksTakenOut")), (naming.NameInput.Text, Toast));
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

    [Fact]
    public void ANewcomerWhoseAccountTheServerMendedReadsOfItBeforeTheTutorialsBattleCoversTheBox()
    {
        string userId = LogInAgainToAMendedAccount();
        Assert.Contains($"{Words("DataFile_Kind_Account")} {userId}", BoxMessage);
        Assert.True(UILogin.IsVisable);
        Assert.False(OnlineState.IsInstanceActive);

        Click("Btn1");
        StepUntil(() => BattleRunState.IsInstanceActive && GuideManager.Instance.CurrentGuide?.Id == GuideIds.Basics, maxSeconds: 30);
        Assert.Equal("AnnLee", Self.PlayerInfo.UserName);
        Assert.Null(BoxMessage);
    }

    // A player may read the box for longer than the server waits on a silent link.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(90f)]
    public void WhatTheServerSendsWhileTheMendedAccountsBoxIsReadReachesTheGameOnceItIsAnswered(float readingSeconds)
    {
        string userId = LogInAgainToAMendedAccount();

        // A battle of the player's that ends meanwhile is settled at once, with the level it brought.
        CSNtfPvpStatus settlement = new() { Status = 1, Mode = PVPMODE.ModeMain, Lvl = 7 };
        Server.Edit(userId, (work, account) => work.Notify(account.Id, CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = settlement }));
        Run(seconds: readingSeconds);
        Assert.NotNull(BoxMessage);

        Click("Btn1");
        StepUntil(() => RuneDataMgr.Instance.GenLv == 7);
    }

    /// <summary>
    /// A newcomer named Ann Lee logs out in the tutorial and in again, to find the server mending the record; the test goes
    /// on with the box that tells of it shown.
    /// </summary>
    private string LogInAgainToAMendedAccount()
    {
        StartGame();
        AwaitOnline();
        // A first name that only loses its spaces is taken at once, with a word that they went.
        InputField field = UISetUserName.Instance.NameInput;
        Type(field, "Ann Lee");
        Click("Confirm");
        Assert.Equal(("AnnLee", Words("UserNameSpacesLeftOut")), (field.Text, Toast));
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 30);
        string userId = Self.UserId;
        AppConst.AccountAutoLogin = false;
        OnlineState.Instance.ProcessLogout(true);
        StepUntil(() => OffersLogin);

        // A start keeps a copy of the accounts; then a damage that still reads as JSON, which only the login finds.
        Server.Restart();
        Server.Restart(folder => DamageTheLevel(folder, userId));
        Hall.InitAddrInfo(Server.Address.ToString());
        Click("Default/Login");
        StepUntil(() => BoxMessage is not null);
        Assert.All(TakeErrors(), error => Assert.Contains("is damaged", error));
        return userId;
    }

    private static void DamageTheLevel(string folder, string userId)
    {
        string path = Path.Combine(folder, "server.db");
        using SqliteConnection database = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        database.Open();
        using SqliteCommand write = new(
            "UPDATE documents SET json = json_set(json, '$.Level', json('[2]')) WHERE kind = 'Account' AND key = $1", database);
        write.Parameters.AddWithValue("$1", userId);
        Assert.Equal(1, write.ExecuteNonQuery());
    }
}
