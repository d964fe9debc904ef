using Msg;
using Tussle.Client.Flow;
using Tussle.Engine.UI;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>
/// The lobby's fields with a limit, each typed past it: the field keeps the start of what was typed, and a tip over the window,
/// or just over a chat's field, says how much the field holds.
/// </summary>
internal static class FieldLimitScenes
{
    // Digits, which the room number's field takes too; longer than any field's limit.
    private const string Typed = "1234567890123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789";

    [GalleryScene]
    private static void FieldLimitTips(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            account.Level = 10;
            GuildScenes.FoundGuild(work, account);
        });

        TypePast(stage, lobby, "Invitation", () => Client.Lobby.Rooms.UIHallInviteRoom.ShowPopup().InviteDes);
        TypePast(stage, lobby, "RoomNumber", () => Client.Lobby.Rooms.UIHallAddRoom.ShowPopup().RoomIdInput);
        TypePast(stage, lobby, "Recruitment", () => Client.Lobby.Guild.UIHallCorpsRecruit.ShowPopup().IptMsg);
        TypePast(stage, lobby, "FoundingName", () => Client.Lobby.Guild.UIHallCorpsCreate.ShowPopup().IptName);
        TypePast(stage, lobby, "GuildRename", () => Client.Lobby.Guild.UIHallCorpsChangeName.ShowPopup().IptName);
        TypePast(stage, lobby, "GuildSearch", () => Client.Lobby.Guild.UIHallCorpsSearch.ShowPopup().IptSearch);
        TypePast(stage, lobby, "Report", () =>
        {
            Client.Lobby.Report.UIHallReport.ShowReport(7, new CSDTPvpPlayerStat { Id = "rival", UsrName = "Thornback" }, 0, null);
            return Client.Lobby.Report.UIHallReport.Instance.IFMsg;
        });
        TypePast(stage, lobby, "RunePageName", () =>
        {
            Client.Lobby.Runes.UIPopupRune.ShowMPN(Data.Runes.RuneDataMgr.Instance.RunePages[0]);
            return Client.Lobby.Runes.UIPopupRune.Instance.IFMPN;
        });

        HallCorpsState.Enter();
        lobby.Run(1.5f);
        TypePast(stage, lobby, "GuildDescription", () => Client.Lobby.Guild.UIHallCorpsInfo.Instance.IptDesc);
        TypePast(stage, lobby, "GuildChat", () => Client.Lobby.Guild.UIHallCorpsInfo.Instance.MessageInput);
        TypePast(stage, lobby, "WorldChat", () =>
        {
            Client.Lobby.Chat.UIChat.Show(Client.Lobby.Chat.eChatClassType.World);
            lobby.Run(0.5f);
            return Client.Lobby.Chat.UIWorldChat.Instance.IFChat;
        });
        stage.Skip("each field has its own picture");
    }

    /// <summary>Opens a field's window, types past the field's limit and takes the picture while the tip stands.</summary>
    private static void TypePast(GalleryStage stage, GalleryLobby lobby, string variant, Func<InputField> open)
    {
        InputField input = open();
        lobby.Run(0.5f);
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.Click(input.Node);
        driver.Type(Typed[..(input.CharacterLimit + 5)]);
        lobby.Run(0.3f);
        stage.Shoot(variant);
        Client.Widgets.UIPopupTips.Hide();
        if (input.Node.GetComponentInParent<Client.Widgets.IUIMenu>() is { IsPopup: true } window)
        {
            window.Close();
        }

        lobby.Run(0.5f);
    }
}
