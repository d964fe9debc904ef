/*
 * Fills the lobby's notice windows with made-up data so that the gallery can show them. Both
 * scenes enter the gallery's lobby first, open their window over it and then run the lobby on. One
 * shows the list built here, the other a single notice worded from the game's own localization.
 */
using Tussle.Client.Lobby.Notices;
using Tussle.Data.Notices;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The notice page with three notices, and the notice that turns a login away.</summary>
internal static class NoticeScenes
{
    /// <summary>
    /// Builds a new list on each call, so the texts are picked anew and a caller may change its
    /// copy.
    /// </summary>
    internal static List<NoticeData> Notices() =>
    [
        new()
        {
            // Ids differ and TagType runs 0, 1, 2, so each notice has its own tag type.
            Id = 901,
            Title = SampleText.Pick("Winter festival", "冬日庆典", "冬のお祭り"),
            Tag = SampleText.Pick("Event", "活动", "イベント"),
            TagType = 0,
            Content = SampleText.Pick(
                "Snowball fights in every arena until January 10.  Log in each day for a festive chest!",
                "1月10日前，每个竞技场都有雪球大战。每天登录即可领取节日宝箱！",
                "1月10日まで、すべてのアリーナで雪合戦。毎日ログインしてお祭りの宝箱をもらおう！")
                + "<a href=\"https://example.com/festival\">" + SampleText.Pick("Read more", "了解详情", "詳しく見る") + "</a>",
        },
        new()
        {
            Id = 902,
            Title = SampleText.Pick("Balance update 1.0.4", "平衡调整 1.0.4", "バランス調整 1.0.4"),
            Tag = SampleText.Pick("Update", "更新", "アップデート"),
            TagType = 1,
            Content = SampleText.Pick("The Porter's hook reaches a little less far.", "搬运工的钩子射程略微缩短。", "ポーターのフックの届く距離が少し短くなります。"),
        },
        new()
        {
            Id = 903,
            Title = SampleText.Pick("Maintenance on Friday", "周五停服维护", "金曜日のメンテナンス"),
            Tag = SampleText.Pick("Notice", "公告", "お知らせ"),
            TagType = 2,
            Content = SampleText.Pick(
                "The servers rest from 02:00 to 03:00.", "服务器将于02:00至03:00停机维护。", "02:00から03:00までサーバーを停止します。"),
        },
    ];

    [GalleryScene]
    private static void UINotice(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Activities.UIHallActNotice.ShowNotice(Notices(), needQuit: false);
        // Goes through Instance, so it follows ShowNotice, which hands over the list that the
        // index refers to.
        Client.Lobby.Activities.UIHallActNotice.Instance.ShowIdx(2);
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallNotice(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        // The qualified name is needed: inside this class, plain UIHallNotice means the scene
        // method.
        Client.Lobby.Notices.UIHallNotice.Show(
            [new() { Id = 904, Title = Localization.GetText("Notice_Title"), Content = Localization.GetText("ErrorCode_25") + "<a href=\"https://example.com/status\"/>" }],
            needQuit: false);
        lobby.Run(1);
    }
}
