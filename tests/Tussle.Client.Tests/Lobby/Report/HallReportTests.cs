/*
 * Checks the window for reporting a player from the lobby. ShowReport opens it with the player, a
 * row number and a callback; a sent report must thank the player, call back once and raise
 * ReportUserDlg, while closing the window must do none of the calling back.
 */
using Msg;
using Tussle.Client.Lobby.Report;

namespace Tussle.Client.Tests.Lobby.Report;

public sealed class HallReportTests : LobbyTest
{
    /// <summary>
    /// The expectations are the same for both values, so a robot can be reported just like a
    /// person.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReportNeedsAReasonTakesTheFirstTickedTellsEveryoneAndThanks(bool robot)
    {
        EnterLobby();
        int called = 0;
        List<(string Id, string Name, int Row)> told = [];
        void Listen(string id, string name, int row) => told.Add((id, name, row));
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails.
        UIHallReport.ReportUserDlg += Listen;
        try
        {
            UIHallReport.ShowReport(41, new CSDTPvpPlayerStat { Id = "bob", UsrName = "Bob", IsRobot = robot }, 3, () => called++);
            Run();
            UIHallReport window = UIHallReport.Instance;
            Assert.Equal("Bob", window.TxtName.Value);
            Assert.Equal(Words("Report_I_2"), window.Togs[1].Txt.Value);
            Assert.False(window.BtnReport.Interactable);
            AssertFits(window);

            Click(window.Togs[3].Tog);
            Assert.True(window.BtnReport.Interactable);
            Assert.Equal(window.Togs[3].SprSel, window.Togs[3].ImgBack.Sprite);
            // Clicked after Togs[3] on purpose of order: taking the earliest click and taking the
            // first ticked in the list would give different types here.
            Click(window.Togs[1].Tog);
            Assert.Equal(REPORTTYPE.Plug, window.ReportType);

            Click(window.BtnReport);
            Assert.False(UIHallReport.HasInstance);
            Assert.Equal(Words("Report_Prompt"), Toast);
            Assert.Equal(1, called);
            // The listener gets the id, the name and the row 3 that was passed to ShowReport.
            Assert.Equal([("bob", "Bob", 3)], told);
        }
        finally
        {
            UIHallReport.ReportUserDlg -= Listen;
        }
    }

    [Fact]
    public void AWindowClosedWithoutReportingNeverCallsBack()
    {
        EnterLobby();
        int called = 0;
        UIHallReport.ShowReport(41, new CSDTPvpPlayerStat { Id = "bob", UsrName = "Bob" }, 0, () => called++);
        Run();
        Click(UIHallReport.Instance.Frame.CloseButton);
        // Runs on after the close, so a callback arriving late would still be counted.
        Run(1);
        Assert.False(UIHallReport.HasInstance);
        Assert.Equal(0, called);
    }
}
