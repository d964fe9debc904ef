using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.World;
using Tussle.Core.Texts;
using Tussle.Data.Roles;
using Tussle.Tools.Matches;

namespace Tussle.Client.Tests.Hud;

/// <summary>
/// A change of role goes to the server once, in one datagram: the battle link passes the relay of <c>./tool match</c>, which
/// holds everything back a little and loses the one datagram that a test names.
/// </summary>
public sealed class LostRoleChangeTests() : RelayedLobbyTest(ShortDelay)
{
    private static readonly LinkConditions ShortDelay = new(0, 0, TimeSpan.FromMilliseconds(150), Seed: 1);

    private static BattlePlayer Host => GameStuff.HostPlayer!;

    /// <summary>
    /// A hero at home opens Change role, picks another role and presses Fight. Where the change is lost on the way, the role
    /// stays, the player is told so once the change had had its time, and the window stays open for another press, which
    /// plays it; where it arrives, it is played without that word.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeLostOnTheWayIsToldAndTheWindowTakesAnotherPress(bool isLost)
    {
        uint before = StandAtHomeInARole();
        uint asked = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != before && Host.CanChooseRole(roleId));

        Driver.Click(UIBattle.Instance.ChangeRoleNode);
        Run(0.1f);
        Assert.True(UIRoleChoose.IsVisable);
        ConfirmRole(asked, isLost);
        string lostNote = Words("ChooseRole_Lost", RoleName(asked), RoleName(before));
        List<string> toasts = WatchToastsUntil(lostNote, maxSeconds: 4);
        Assert.True(Host.Context.Map.IsInSelfBornPoint(Host.RoleEntity!), "The hero is still at home, where roles change.");
        if (!isLost)
        {
            Assert.Equal(asked, Host.RoleId);
            Assert.DoesNotContain(lostNote, toasts);
            return;
        }

        Assert.Equal(before, Host.RoleId);
        Assert.Equal([lostNote], toasts);
        Assert.True(UIRoleChoose.IsVisable, "The window waits for another press.");

        Driver.Click(UIRoleChoose.Instance.BtnStart.Node);
        StepUntil(() => Host.RoleId == asked, maxSeconds: 3);
        StepUntil(() => !UIRoleChoose.IsVisable, maxSeconds: 1);
    }

    /// <summary>
    /// A hero at home confirms one role and, before the battle has played it, another. Only the change sent last is told of:
    /// the first lost and the second played says nothing; the first played and the second lost names both, and the window
    /// waits for another press.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnlyTheLastOfTwoChangesIsToldOf(bool isFirstLost, bool isSecondLost)
    {
        uint before = StandAtHomeInARole();
        uint[] others = [.. Host.ValidRoles.Select(role => role.Id)
            .Where(roleId => roleId != before && Host.CanChooseRole(roleId))];
        (uint first, uint second) = (others[0], others[1]);

        Driver.Click(UIBattle.Instance.ChangeRoleNode);
        Run(0.1f);
        ConfirmRole(first, isFirstLost);
        Assert.Equal(before, Host.RoleId);
        ConfirmRole(second, isSecondLost);

        uint played = isSecondLost ? first : second;
        string lostNote = Words("ChooseRole_Lost", RoleName(second), RoleName(played));
        List<string> toasts = WatchToastsUntil(lostNote, maxSeconds: 4);
        Assert.Equal(played, Host.RoleId);
        Assert.Equal(isSecondLost ? [lostNote] : [], toasts);
        Assert.Equal(isSecondLost, UIRoleChoose.IsVisable);
    }

    /// <summary>Plays a matched battle until the hero stands at home in the role its start gave; returns that role.</summary>
    private uint StandAtHomeInARole()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (2, 0));
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 90);
        StepUntil(() => !UIRoleChoose.IsVisable && Host.RoleId != 0 && UIBattle.Instance.ChangeRoleNode.ActiveInHierarchy);
        return Host.RoleId;
    }

    /// <summary>Highlights a role in the open window and presses Fight, the change lost on its way if so asked.</summary>
    private void ConfirmRole(uint roleId, bool isLost)
    {
        Driver.Click(UIRoleChoose.Instance.Node.FindDescendant($"Role{roleId}")!);
        Run(0.02f);
        if (isLost)
        {
            Relay.LoseNextDatagramToServer();
        }

        Driver.Click(UIRoleChoose.Instance.BtnStart.Node);
        Run(0.02f);
    }

    /// <summary>
    /// A role framed in the frame that the born point opens is sent as the start's window closes. Lost on the way, it leaves
    /// the hero in the role that the battle drew, with the window gone: the player is told so, once.
    /// </summary>
    [Fact]
    public void AChangeSentAsTheStartsWindowClosesAndLostIsTold()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (2, 0));
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 90);
        uint framed = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != Highlight());
        StepUntil(() => !Host.Context.Map.GetBornPoint(Host.CampId)!.Locked);

        Driver.Click(UIRoleChoose.Instance.Node.FindDescendant($"Role{framed}")!);
        Relay.LoseNextDatagramToServer();
        Run(0.02f);
        StepUntil(() => !UIRoleChoose.IsVisable && Host.RoleId != 0);
        uint drawn = Host.RoleId;
        Assert.NotEqual(framed, drawn);

        string lostNote = Words("ChooseRole_Lost", RoleName(framed), RoleName(drawn));
        List<string> toasts = WatchToastsUntil(lostNote, maxSeconds: 4);
        Assert.Equal(drawn, Host.RoleId);
        Assert.Contains(lostNote, toasts);
    }

    private static uint Highlight() =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.Node.ActiveSelf && icon.Selected).RoleId;

    /// <summary>Every toast that shows, each once, until the awaited one does or the battle has run on for that long.</summary>
    private List<string> WatchToastsUntil(string awaited, float maxSeconds)
    {
        List<string> toasts = [];
        for (float passed = 0; passed < maxSeconds && !toasts.Contains(awaited); passed += 0.02f)
        {
            Run(0.02f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        return toasts;
    }

    private static string RoleName(uint roleId) => EntityRes.Find(roleId)!.LocalizedName;
}
