/*
 * Builds award cells in their plain, named, big and lottery looks, lays them out on one panel and
 * shoots them, then shoots again once the lottery cell has turned its award into another. The
 * cells are built empty, put on screen by Show, and only then filled by index from the award
 * arrays, so the arrays must be at least as long as the rows they fill.
 */
using Msg;
using Tussle.Client.Widgets;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Tussle.Server.Hall;
using static Tussle.Client.Widgets.Kit;
using Cell = Tussle.Client.Widgets.UIAwardItem;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The award cells in each of their looks, filled with the kinds of award that the game gives.</summary>
internal static class AwardCellScenes
{
    /// <summary>
    /// The length sets how many plain cells are built, eleven now. The named row reuses the first
    /// five, so reordering changes both rows.
    /// </summary>
    private static readonly Award[] SmallAwards =
    [
        Award(ITEMTYPE.Money, 250), Award(ITEMTYPE.Diamond, 60), Award(ITEMTYPE.Crystal, 1004, 3), Award(ITEMTYPE.Role, 102),
        Award(ITEMTYPE.Skin, 10101), Award(ITEMTYPE.Box, 3), Award(ITEMTYPE.HeadPic, 104), Award(ITEMTYPE.LotteryTicket, 2),
        Award(ITEMTYPE.RoleExperienceCard, 105, 1), Award(ITEMTYPE.SkinExperienceCard, 10201, 2), Award(ITEMTYPE.SoulStone, 40),
    ];

    [GalleryScene]
    private static void UIAwardItem(GalleryStage stage)
    {
        // Role 102 is also among the awards below, so its cell is filled for a player who already
        // owns that role.
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Role, 102)]));
        lobby.Run();
        List<Cell> plain = [.. SmallAwards.Select((_, i) => Cell.Build<Cell>($"Plain{i}", AwardCellLook.Plain))];
        List<Cell> named = [.. SmallAwards.Take(5).Select((_, i) => Cell.Build<Cell>($"Named{i}", AwardCellLook.Named))];
        List<Cell> big = [.. Enumerable.Range(0, 3).Select(i => Cell.Build<Cell>($"Big{i}", AwardCellLook.Big))];
        UILotteryAwardItem lottery = Templates.Build<UILotteryAwardItem>();
        UIDiamondIconItem diamonds = Part<UIDiamondIconItem>();
        Node panel = Column(Space.Medium,
            Row(Space.Small, plain),
            Row(Space.Medium, [.. named, diamonds]),
            Row(Space.Large, [.. big, lottery])).On(Surface.Panel).Pad(Space.Medium);
        // Show also runs the stage for 0.3 seconds, so the cells are live in the scene before they
        // are given awards.
        Show(panel);

        for (int i = 0; i < plain.Count; i++)
        {
            plain[i].InitAward(SmallAwards[i], null, true);
        }

        for (int i = 0; i < named.Count; i++)
        {
            named[i].InitAward(SmallAwards[i], null, true);
        }

        // One award for each big cell; fewer than three would run past the end of the array in the
        // loop.
        Award[] bigAwards = [Award(ITEMTYPE.Skin, 10201), Award(ITEMTYPE.Money, 1200), Award(ITEMTYPE.Box, 5)];
        for (int i = 0; i < big.Count; i++)
        {
            big[i].InitAward(bigAwards[i], null, true);
        }

        lottery.InitAward(Award(ITEMTYPE.Skin, 10401), null, true);
        // Set before the first shot but not shown until ShowConvert, so the first picture still
        // has the skin.
        lottery.SetConvertAward(Award(ITEMTYPE.SkinPiece, 12));
        lottery.Show();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();

        lottery.ShowConvert();
        GalleryStage.Run(seconds: 0.8f);
        stage.Shoot("Converted");
    }

    /// <summary>Puts a panel of loose cells in the middle of the screen, over a dimmed lobby.</summary>
    internal static void Show(Node panel)
    {
        // The dimming is added before the panel, so that it lies behind it.
        Node root = new Node("Stage") { Layer = Layers.UI }.With(Dim(), panel.CenteredAt(Alignment.MiddleCenter));
        root.AddComponent<Canvas>().SortingOrder = WindowOrder.Popup;
        root.AddComponent<FilterGraphicRaycaster>();
        root.SetParent(null);
        GalleryStage.Run(seconds: 0.3f);
    }

    /// <summary>
    /// The initializer adds the numbers to the list that the new award already holds, rather than
    /// assigning one; with no numbers that list stays empty.
    /// </summary>
    private static Award Award(ITEMTYPE type, params int[] para) => new() { Type = type, Para = { para } };
}
