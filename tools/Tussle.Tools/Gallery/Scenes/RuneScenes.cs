using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Runes;
using Tussle.Data.Runes;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The rune pages and the windows around them, for a player with a handful of runes.</summary>
internal static class RuneScenes
{
    [GalleryScene]
    private static void UIHallRuneUpgrade(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);

        // The rune is really upgraded, so that the bar ends at the pieces left over.
        RuneDataMgr.Instance.ReqUpgradeRune(1001, null);
        lobby.Run();
        Client.Lobby.Runes.UIHallRuneUpgrade.ShowRuneUpgrade(1001, 3, 40);
        lobby.RunUntil(() => Client.Lobby.Runes.UIHallRuneUpgrade.Instance.ShowFinish);
        lobby.Run(0.5f);
        stage.Shoot();

        Client.Lobby.Runes.UIHallRuneUpgrade.Instance.Close();
        Client.Lobby.Runes.UIHallRuneUpgrade.ShowRuneGenLvUpgrade(7);
        lobby.Run(1.85f);
        stage.Shoot("Rising");
        lobby.RunUntil(() => Client.Lobby.Runes.UIHallRuneUpgrade.Instance.ShowFinish);
        lobby.Run(0.5f);
        stage.Shoot("Level");
    }

    /// <summary>Two friends sent pieces of the rune that the player asked for; the lobby names them once nothing covers it.</summary>
    [GalleryScene]
    private static void UIHallMainRuneGifts(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        string juniper = "", wren = "";
        lobby.Hall.Run(work =>
        {
            juniper = ChatScenes.AddPlayer(work, SampleText.Pick("Juniper", "杜松", "ジュニパー")).Id;
            wren = ChatScenes.AddPlayer(work, SampleText.Pick("Wren", "鹪鹩", "レン")).Id;
        });
        RuneDataMgr.Instance.AddNewGiveData(juniper, 1001);
        RuneDataMgr.Instance.AddNewGiveData(wren, 1001);
        RuneDataMgr.Instance.AddNewGiveData(wren, 1001);
        lobby.RunUntil(() => Client.Widgets.UIPopupTips.HasInstance && Client.Widgets.UIPopupTips.Instance.ObjGen.ActiveSelf);
        lobby.Run(0.5f);
        stage.Shoot();
    }

    /// <summary>Asking friends for pieces, with the rune shown on the page chosen.</summary>
    [GalleryScene]
    private static void UIPopupRuneBlag(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRuneState.Enter();
        lobby.Run(1);
        Client.Lobby.Runes.UIPopupRune.ShowBlag(1003);
        lobby.Run(1);
        stage.Shoot();

        // The friends asked are told of over Ask for pieces.
        Client.Lobby.Runes.UIPopupRune.Instance.OnClickConfirmBlag();
        lobby.Run(1);
        stage.Shoot("Asked");

        Client.Lobby.Runes.UIHallRune.Instance.OnClickBlag();
        lobby.Run(0.5f);
        stage.Shoot("Running");
    }

    /// <summary>A newcomer with runes but no friend to ask for their pieces.</summary>
    [GalleryScene]
    private static void UIHallRuneNoFriend(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRuneState.Enter();
        lobby.Run(1);
        Client.Lobby.Runes.UIHallRune.Instance.OnClickBlag();
        lobby.Run(0.5f);
        stage.Shoot();
    }

    /// <summary>Asking for pieces pressed before the follow list has come: the note that the friends are on their way.</summary>
    [GalleryScene]
    private static void UIHallRuneFriendsComing(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRuneState.Enter();
        lobby.Run(1);
        Data.Player.SelfPlayerInfo.Instance.PlayerInfo.FollowCount = 1;
        Data.Player.SelfPlayerInfo.Instance.FollowList.Clear();
        Client.Lobby.Runes.UIHallRune.Instance.OnClickBlag();
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIHallRune(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRuneState.Enter();
        lobby.Run(1);
        stage.Shoot();

        // A placed rune's details offer to take it off, in another colour than Equip.
        Client.Lobby.Runes.UIHallRune.Instance.OnClickUsed(Client.Lobby.Runes.UIHallRune.Instance.ObjsUsed[0]);
        lobby.Run(0.5f);
        stage.Shoot("Remove");

        Client.Lobby.Runes.UIHallRune.Instance.DDPages.Show();
        lobby.Run(0.5f);
        stage.Shoot("Pages");
        Client.Lobby.Runes.UIHallRune.Instance.DDPages.Hide();

        Client.Lobby.Runes.UIHallRune.Instance.OnClickEquip();
        lobby.Run(0.5f);
        stage.Shoot("Choosing");

        Client.Lobby.Runes.UIHallRune.Instance.OnClickLook();
        lobby.Run(0.5f);
        stage.Shoot("Roles");
    }

    /// <summary>
    /// A player who owns one common rune opens a rune chest on the page: the runes won lead the list, and the first card,
    /// which the window chose by itself, is the one chosen and described.
    /// </summary>
    [GalleryScene]
    private static void UIHallRuneAfterChest(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithOneRune(stage, 1008);
        Client.Lobby.Runes.UIHallRune.Instance.OnClickOpen();
        lobby.RunUntil(() => UIPopupChestAward.HasInstance);

        // Tapped through at every frame, until its last tap closes it.
        lobby.RunUntil(() =>
        {
            if (UIPopupChestAward.HasInstance)
            {
                UIPopupChestAward.Instance.OnClick();
            }

            return !UIPopupChestAward.HasInstance;
        }, 60);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// A player at level 3 puts the rune shown on the page, taps a place that opens later and presses the grey upgrade of the
    /// rune, whose pieces are gone: each button's note stands over it, the place's under the places' card.
    /// </summary>
    [GalleryScene]
    private static void UIHallRuneNotes(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithOneRune(stage, 1007);
        Client.Lobby.Runes.UIHallRune page = Client.Lobby.Runes.UIHallRune.Instance;
        page.OnClickEquip();
        lobby.Run(0.5f);
        stage.Shoot("Placed");

        page.OnClickUsed(page.ObjsUsed[4]);
        lobby.Run(0.5f);
        stage.Shoot("OpensLater");

        RuneDataMgr.Instance.GetRuneDataById(page.SelectRune)!.ChipCount = 0;
        page.RefreshRune(page.SelectRune, isEquiped: true);
        page.OnClickUpgrade();
        lobby.Run(0.5f);
        stage.Shoot("FewPieces");
    }

    /// <summary>A new player, who owns no rune and has only the first page; then the note of too little gold for the chest.</summary>
    [GalleryScene]
    private static void UIHallRuneNoRunes(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) =>
        {
            account.Runes = [];
            account.Balances[ITEMTYPE.Money] = 95;
        });
        HallRuneState.Enter();
        lobby.Run(1);
        stage.Shoot();

        // What asking friends for pieces does, in a bubble over the info button.
        Client.Lobby.Runes.UIHallRune.Instance.OnClickBlagInfo();
        lobby.Run(0.5f);
        stage.Shoot("AskInfo");

        Client.Lobby.Runes.UIHallRune.Instance.OnClickOpen();
        lobby.Run(0.5f);
        stage.Shoot("ShortOfGold");
    }

    [GalleryScene]
    private static void UIPopupRune(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRuneState.Enter();
        lobby.Run(0.5f);
        Client.Lobby.Runes.UIPopupRune.ShowMPN(RuneDataMgr.Instance.RunePages[0]);
        lobby.Run(0.5f);
        stage.Shoot();
        Client.Lobby.Runes.UIPopupRune.ShowBuyPage();
        lobby.Run(0.5f);
        stage.Shoot("BuyPage");
        Client.Lobby.Runes.UIPopupRune.ShowOpenSlot(RuneDataMgr.Instance.GetSlotData(RuneDataMgr.Instance.PlaceCount + 1));
        lobby.Run(0.5f);
        stage.Shoot("OpenSlot");
        Client.Lobby.Runes.UIPopupRune.ShowRuneTransform(RuneDataMgr.Instance.RuneList.Take(4).ToList());
        lobby.Run(0.5f);
        stage.Shoot("Transform");
    }

    [GalleryScene]
    private static void UIHallRuneTJ(GalleryStage stage)
    {
        GalleryLobby lobby = Enter(stage);
        HallRuneState.Enter();
        lobby.Run(0.5f);
        Client.Lobby.Runes.UIHallRuneTJ.ShowPopup();
        lobby.Run(0.5f);
        stage.Shoot();
    }

    /// <summary>
    /// A player at level 3 with gold for a chest, owning two pieces of one common rune at its first level, on the runes page.
    /// </summary>
    private static GalleryLobby EnterWithOneRune(GalleryStage stage, uint runeId)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            account.Level = 3;
            account.Runes = [new CSDTCrystalItem { Id = runeId, Lvl = 1, Count = 2 }];
            work.Grant(account, [Goods.Award(ITEMTYPE.Money, 20_000)]);
        });
        HallRuneState.Enter();
        lobby.Run(1);
        return lobby;
    }

    /// <summary>A player at level 7, with three runes on the first page and pieces for the next levels.</summary>
    internal static GalleryLobby Enter(GalleryStage stage) => GalleryLobby.Enter(stage, GiveRunes);

    private static void GiveRunes(HallWork work, Account account)
    {
        account.Runes =
        [
            new CSDTCrystalItem { Id = 1001, Lvl = 3, Count = 12 },
            new CSDTCrystalItem { Id = 1002, Lvl = 1, Count = 4 },
            new CSDTCrystalItem { Id = 1003, Lvl = 2, Count = 30 },
            new CSDTCrystalItem { Id = 1004, Lvl = 1, Count = 2 },
            new CSDTCrystalItem { Id = 1005, Lvl = 1, Count = 0 },
            new CSDTCrystalItem { Id = 1007, Lvl = 4, Count = 9 },
            new CSDTCrystalItem { Id = 1009, Lvl = 1, Count = 1 },
        ];
        account.RunePages[1] = new CSDTCrystalPage
        {
            Name = SampleText.Pick("Brawler", "近身搏斗", "接近戦"),
            Crystals = { [1] = 1001, [2] = 1003, [3] = 1007 },
        };
        account.RunePages[2] = new CSDTCrystalPage { Name = SampleText.Pick("Sniper", "远程狙击", "狙撃"), Crystals = { [1] = 1002 } };
    }
}
