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
        window.IFMsg.Text = SampleText.Pick("Stood by our base the whole round.", "整局都站在我们基地旁边不动。", "試合中ずっと自陣で立ち止まっていた。");
        lobby.Run(1);
    }
}
