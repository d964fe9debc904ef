using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupAchievement
{
    private const int MostStars = 5;

    /// <summary>How far the banner's top stands below the screen's top, before it steps down off the window's buttons.</summary>
    private const float BannerTop = 84;

    /// <summary>
    /// Where the banner may stand, as a shift to the right and a step down, tried in this order: at the top, about the middle,
    /// between the two, below the middle, and then the same steps a little to the left, where the lobby's middle is free
    /// of buttons on a narrow screen.
    /// </summary>
    private static readonly Vector2[] Places = [new(0, 0), new(0, 190), new(0, 110), new(0, 250), new(-90, 110), new(-90, 190)];

    public override Node BuildLayout()
    {
        Stars = [.. Enumerable.Range(0, MostStars).Select(i => Part<UIStar>().Named($"Star{i + 1}"))];
        // Low enough to stand in a page's title row, above its rows, where every other place lies on them.
        ObjShow = Row(Space.Small,
            Kit.Icon("Achievement", 44),
            Column(Space.None,
                Label("Achieve_Reached", TextSize.Small).Colored(Palette.Gold),
                Row(Space.Small,
                    TxtTitle = Text("Title", TextSize.Heading).Width(200),
                    Row(Space.Tiny, Stars).Named("Stars")))).Named("Banner").On(Surface.Panel).Pad(new Padding(16, 20, 8, 8))
            .Ghostly().At(Alignment.UpperCenter, 0, -BannerTop);
        BannerPlace = Layer("Place", ObjShow).Ghostly();
        Node root = Overlay(WindowOrder.Banner, BannerPlace);
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupAchievement_Show")
                .Y("Banner", (0, 140), (0.35f, 0, Ease.OutBack), (2.2f, 0), (2.5f, 140, Ease.InCubic))
                .Alpha("Banner", (0, 0), (0.2f, 1), (2.3f, 1), (2.5f, 0)))
        { PlayAutomatically = false });
        return root;
    }
}
