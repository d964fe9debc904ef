/*
 * Tests the two places that show notices: the notice tab of the board, UIHallActNotice, and the
 * login popup, UIHallNotice. Both are fed from Three, and OpenNoticeTab brings the board to the
 * right tab first. The tests follow how links are cut out of the text, how read marks outlast the
 * window, and how needQuit decides whether closing ends the game.
 */
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Notices;
using Tussle.Data.Notices;
using Tussle.Data.Player;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Lobby.Mail;

public sealed class NoticeWindowTests : LobbyTest
{
    /// <summary>
    /// Builds new objects on each call, so a read mark seen after reopening comes from the stored
    /// profile, by Id. The contents cover a link without text, two links in one text, and no link.
    /// </summary>
    private static List<NoticeData> Three() =>
    [
        new() { Id = 71, Title = "One", TagType = 0, Content = "Go  on<a href=\"https://example.com/one\"/>" },
        new() { Id = 72, Title = "Two", TagType = 2, Content = "<a href=\"https://a.example\">A</a> then <a href=\"https://b.example\">B</a>" },
        new() { Id = 73, Title = "Three", TagType = 1, Content = "Plain" },
    ];

    [Fact]
    public void ThePageMarksTheChosenNoticeReadShowsItsLastLinkAndJoinsDoubleSpaces()
    {
        EnterLobby();
        // Opening marks the first notice read and tells once. Each of the two clicks on an unread
        // notice tells once more, which makes 3.
        int told = 0;
        NoticeManager.Instance.DataChgDlg += () => told++;

        OpenNoticeTab(Three(), needQuit: false);
        UINotice page = UINotice.Instance;
        AssertFits(UIHallActNotice.Instance);

        // Two spaces become one full-width space, and the link tag is gone from the text.
        Assert.Equal("Go\u3000on", page.Content.Value);
        Assert.True(page.ObjHyper.ActiveSelf);
        // This link has no text of its own, so its address is shown instead.
        Assert.Equal("https://example.com/one", page.TxtHyper.Value);
        Assert.Equal([false, true, true], page.Items.Select(item => item.ImgState.Node.ActiveSelf));
        Assert.Equal(1, told);
        Assert.Equal(page.Items[0].ColTagTxts[1], page.Items[0].TxtTag!.Color);
        Assert.Equal(page.Items[1].ColTagTxts[0], page.Items[1].TxtTag!.Color);

        Click(page.Items[1].Btn);
        // Only the last link moves to the link line, under its text "B". The earlier one stays in
        // the content as markup.
        Assert.Equal("<a href=\"https://a.example\">A</a> then ", page.Content.Value);
        Assert.Equal("B", page.TxtHyper.Value);
        Assert.Equal([false, true, false], page.Items.Select(item => item.Selected));

        Click(page.Items[2].Btn);
        Assert.False(page.ObjHyper.ActiveSelf);
        // A notice without a link only hides the link line. The address of the notice before it is
        // kept.
        Assert.Equal("https://b.example", page.HyperUrl);
        Assert.Equal(3, told);
        Assert.All(Three(), notice => Assert.Equal(1, AccountProfile.GetProfileInt(NoticeManager.APTag + notice.Id)));

        UIHallActNotice.Instance.Close();
        Run();
        Assert.False(Application.IsQuitRequested);
        // The fresh notices carry no read state, so the marks are off only because the profile
        // remembers the ids.
        OpenNoticeTab(Three(), needQuit: false);
        Assert.All(UINotice.Instance.Items, item => Assert.False(item.ImgState.Node.ActiveSelf));
    }

    [Fact]
    public void NextGoesThroughTheNoticesAndPastTheLastClosesTheBoardAndEndsTheGameWhenAskedTo()
    {
        EnterLobby();
        OpenNoticeTab(Three(), needQuit: true);

        Click("Next");
        Assert.StartsWith("<a href", UINotice.Instance.Content.Value, StringComparison.Ordinal);
        // Next changes the content but leaves the first list item selected.
        Assert.True(UINotice.Instance.Items[0].Selected);
        // This press shows the third and last notice, so the game must still be running. The next
        // press runs past the end.
        Click("Next");
        Assert.False(Application.IsQuitRequested);
        Click("Next");
        Assert.False(UINotice.HasInstance);
        Assert.False(UIHallActNotice.HasInstance);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void TheLoginNoticeShowsTheFirstNoticeKeepsSpacesAndItsClosingEndsTheGame()
    {
        EnterLobby();
        // An empty list opens nothing, even with needQuit set.
        UIHallNotice.Show([], needQuit: true);
        Assert.False(UIHallNotice.HasInstance);

        UIHallNotice.Show(Three(), needQuit: true);
        // A second call while the popup stands does not replace it: the title below is still
        // "One".
        UIHallNotice.Show([new() { Id = 74, Title = "Later", Content = "x" }], needQuit: true);
        Run();
        UIHallNotice popup = UIHallNotice.Instance;
        Assert.Equal("One", popup.Title.Value);
        // Unlike the board's page, the popup leaves double spaces as they are.
        Assert.Equal("Go  on", popup.Content.Value);
        Assert.Equal("https://example.com/one", popup.HyperUrl);
        AssertFits(popup);

        Click(popup.Frame.CloseButton);
        Assert.False(UIHallNotice.HasInstance);
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>The board opens on the newcomers' tab while there are newcomer activities; the notices are one tab on.</summary>
    private void OpenNoticeTab(List<NoticeData> notices, bool needQuit)
    {
        UIHallActNotice.ShowNotice(notices, needQuit);
        Run();
        // Clicks only when another tab is current, so the helper works whichever tab the board
        // opens on.
        if (UIHallActNotice.Instance.Tabs.CurIndex != 2)
        {
            Click(UIHallActNotice.Instance.Tabs.Btns[2]);
        }

        Assert.True(UINotice.HasInstance);
    }
}
