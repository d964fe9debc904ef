using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.World;
using Tussle.Core.Texts;
using Tussle.Data.Roles;
using Tussle.Tools.Matches;

namespace Tussle.Client.Tests.Hud;

/// <summary>
/// A role change whose way to the server and back takes longer than a moment: the battle link passes the relay of
/// <c>./tool match</c>, which holds everything back for a second each way and loses nothing.
/// </summary>
public sealed class SlowLinkRoleTests() : RelayedLobbyTest(SlowLink)
{
    private static readonly LinkConditions SlowLink = new(0, 0, TimeSpan.FromMilliseconds(1000), Seed: 1);

    private static BattlePlayer Host => GameStuff.HostPlayer!;

    private static BornPoint Home => Host.Context.Map.GetBornPoint(Host.CampId)!;

    /// <summary>
    /// A role framed as the start's window closes over the opened born point is sent then, and run by the battle some two
    /// seconds later. A hero still at home plays it, and nothing in between tells the player that it came too late; a hero
    /// that has left home meanwhile keeps its role, and the player is told so once the battle has refused the change.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoleFramedAsTheWindowClosesOverASlowLinkIsToldTooLateOnlyWhenItIsNotPlayed(bool leavesHome)
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (2, 0));
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 90);
        uint framed = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != Highlight());
        StepUntil(() => !Home.Locked);

        // Clicked in the frame of the opening, so that the window sends it as it closes.
        Driver.Click(UIRoleChoose.Instance.Node.FindDescendant($"Role{framed}")!);
        Run(0.02f);
        StepUntil(() => !UIRoleChoose.IsVisable && Host.RoleId != 0);
        uint before = Host.RoleId;
        Assert.NotEqual(framed, before);
        if (leavesHome)
        {
            Host.RoleEntity!.Transform2D.Pos = new Vector2d(Host.Context.Map.Width / 2.0, Host.Context.Map.Height / 2.0);
        }

        List<string> toasts = [];
        for (int frame = 0; frame < 250; frame++)
        {
            Run(0.02f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        if (leavesHome)
        {
            Assert.Equal(before, Host.RoleId);
            Assert.Equal([Words("ChooseRole_TooLate", EntityRes.Find(before)!.LocalizedName)], toasts);
        }
        else
        {
            Assert.Equal(framed, Host.RoleId);
            Assert.True(Host.Context.Map.IsInSelfBornPoint(Host.RoleEntity!), "The hero is still at home, where roles change.");
            Assert.DoesNotContain(toasts, toast => toast.StartsWith(TooLatePrefix, StringComparison.Ordinal));
        }
    }

    /// <summary>The words that every note of a change come too late begins with, whichever role it names.</summary>
    private static string TooLatePrefix => Localization.GetText("ChooseRole_TooLate").Split("{0}")[0];

    private static uint Highlight() =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.Node.ActiveSelf && icon.Selected).RoleId;
}
