using Msg;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The report of another player after a battle, with a reason ticked and a comment.</summary>
internal static class ReportScenes
{
    [GalleryScene]
    private static void UIHallReport(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        lobby.Run(0.5f);
        Client.Lobby.Report.UIHallReport.ShowReport(7, new CSDTPvpPlayerStat { Id = "rival", UsrName = "Thornback" }, 0, null);
        Client.Lobby.Report.UIHallReport window = Client.Lobby.Report.UIHallReport.Instance;
        window.Togs[0].Tog.IsOn = true;
        window.IFMsg.Text = "Stood by our base the whole round.";
        lobby.Run(1);
    }
}
