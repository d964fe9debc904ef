using Tussle.Client.Lobby.Notices;
using Tussle.Data.Notices;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The notice page with three notices, and the notice that turns a login away.</summary>
internal static class NoticeScenes
{
    internal static List<NoticeData> Notices() =>
    [
        new()
        {
            Id = 901, Title = "Winter festival", Tag = "Event", TagType = 0,
            Content = "Snowball fights in every arena until January 10.  Log in each day for a festive chest!"
                + "<a href=\"https://example.com/festival\">Read more</a>",
        },
        new() { Id = 902, Title = "Balance update 1.0.4", Tag = "Update", TagType = 1, Content = "The Porter's hook reaches a little less far." },
        new() { Id = 903, Title = "Maintenance on Friday", Tag = "Notice", TagType = 2, Content = "The servers rest from 02:00 to 03:00." },
    ];

    [GalleryScene]
    private static void UINotice(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Activities.UIHallActNotice.ShowNotice(Notices(), needQuit: false);
        Client.Lobby.Activities.UIHallActNotice.Instance.ShowIdx(2);
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallNotice(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Notices.UIHallNotice.Show(
            [new() { Id = 904, Title = Localization.GetText("Notice_Title"), Content = Localization.GetText("ErrorCode_25") + "<a href=\"https://example.com/status\"/>" }],
            needQuit: false);
        lobby.Run(1);
    }
}
