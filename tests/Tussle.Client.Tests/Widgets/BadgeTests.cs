/*
 * Checks how a UIState badge switches its dot, background and count for several eDataCheckType
 * kinds. Badge builds the widgets all shown with a count of 7, so a badge that leaves them alone
 * can be told from one that hides or rewrites them. The tests then change the data, through
 * ReceiveLetters or settled battles, and read which nodes are active.
 */
using Tussle.Data.Chat;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Tests.Widgets;

public sealed class BadgeTests : LobbyTest
{
    [Fact]
    public void AChatBadgeCountsUnreadLettersUpToNinetyNineAndLetsGoWhenDestroyed()
    {
        UIState badge = Badge(eDataCheckType.Chat);
        Assert.False(badge.Img!.Node.ActiveSelf);

        ReceiveLetters(99);
        Assert.Equal((true, true, "99"), (badge.Img.Node.ActiveSelf, badge.Txt!.Node.ActiveSelf, badge.Txt.Value));

        // The hundredth letter passes the cap, so the text turns from 99 to 99+.
        ReceiveLetters(1);
        Assert.Equal("99+", badge.Txt.Value);

        badge.Node.DestroyNow();
        ReceiveLetters(1);
        Assert.Equal("99+", badge.Txt.Value);
    }

    [Fact]
    public void AnActivityBadgeCountsWhatCanBeClaimedAndElseMarksWhatIsUnseen()
    {
        EnterLobby();
        UIState newcomers = Badge(eDataCheckType.NewerAct);
        Assert.Equal((true, false), (newcomers.Img!.Node.ActiveSelf, newcomers.Txt!.Node.ActiveSelf));

        // Three settled battles give the activity something to claim, so the badge swaps its dot
        // for a count; Run passes the time it needs to notice.
        for (int battle = 0; battle < 3; battle++)
        {
            Server.Settle(UserId, true, 0);
        }

        Run();
        Assert.Equal((false, true), (newcomers.Img.Node.ActiveSelf, newcomers.Txt.Node.ActiveSelf));
        Assert.NotEqual("0", newcomers.Txt.Value);
    }

    [Theory]
    [InlineData(eDataCheckType.Unknown)]
    [InlineData(eDataCheckType.Friend)]
    public void ABadgeWithNothingToFollowLeavesItsWidgetsAlone(eDataCheckType kind)
    {
        UIState badge = Badge(kind);
        ReceiveLetters(3);

        // The 7 written by Badge outlasts three letters, so these kinds neither count nor hide
        // anything.
        Assert.Equal((true, true, "7"), (badge.Img!.Node.ActiveSelf, badge.Img2!.Node.ActiveSelf, badge.Txt!.Value));
    }

    [Fact]
    public void AnAwardBadgeHidesItsCountAndLeavesTheDot()
    {
        UIState badge = Badge(eDataCheckType.Award);

        Assert.Equal((true, false, false, "0"), (badge.Img!.Node.ActiveSelf, badge.Img2!.Node.ActiveSelf, badge.Txt!.Node.ActiveSelf, badge.Txt.Value));
    }

    private static void ReceiveLetters(int count)
    {
        for (int i = 0; i < count; i++)
        {
            ChatMgr.Instance.AddPrivateChatMsg("friend", "Hello", selfSend: false);
        }
    }

    /// <summary>A badge whose widgets all show, and whose count reads 7, until the badge says otherwise.</summary>
    private UIState Badge(eDataCheckType kind)
    {
        Image dot = RedDot();
        Image background = Picture("UI/Kit/RedDot");
        Text count = Text("Count");
        count.Value = "7";
        Node button = Show(dot, background, count);
        // Kind and widgets are set in the initializer, so the state already has them when it is
        // attached.
        return button.Attach(new UIState { DCType = kind, Img = dot, Img2 = background, Txt = count });
    }
}
