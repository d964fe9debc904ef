/*
 * Lays out the loading screen in two forms, the full one with map, sides, picture and goals, and a
 * plain one for the tutorial. Both end in BuildFooter, which sets the tip text and the progress
 * bar that the rest of the class uses unchecked. The tutorial's form leaves the other fields null
 * or empty, so code that fills them must allow for that.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

public sealed partial class UIBattleLoading
{
    // Above the battle's own windows, which are built while it shows.
    private const int Order = WindowOrder.Page + 100;

    public override Node BuildLayout()
    {
        Tips = [.. Enumerable.Range(0, 3).Select(i => Paragraph($"Goal{i}"))];
        // Made ahead of the overlay, as it is placed inside the enemies' column there.
        MonsterItemNode = Column(Icon("Skull", 96), Label("Loading_Monsters", TextSize.Heading)).Named("Monsters");
        return Overlay(Order,
            Backdrop(),
            Column(Space.Tiny,
                MapNameText = Text("MapName", TextSize.Banner),
                MapModeText = Text("Mode", TextSize.Heading).Colored(Palette.Gold)).At(Alignment.UpperCenter, 0, -20),
            PlayerItemNode1 = Side("Allies", "Loading_Allies", Surface.CardBlue).At(Alignment.MiddleLeft, 24, -4),
            PlayerItemNode2 = Side("Enemies", "Loading_Enemies", Surface.CardRed).With(MonsterItemNode).At(Alignment.MiddleRight, -24, -4),
            ModeDescNode = Anchor("Picture").At(Alignment.MiddleCenter, 0, 50),
            Well(Tips).Named("Goals").Width(400).CenteredAt(Alignment.MiddleCenter, 0, -100),
            BuildFooter());
    }

    /// <summary>The tutorial's screen has no opponents to introduce.</summary>
    internal Node BuildGuideLayout() =>
        Overlay(Order,
            Backdrop(),
            Rays(380).At(Alignment.MiddleCenter, 0, 60),
            Column(Icon("Book", 140), Label("Loading_Training", TextSize.Banner)).At(Alignment.MiddleCenter, 0, 40),
            BuildFooter());

    /// <summary>
    /// The returned column is also the parent under which ShowPlayers creates that side's player
    /// icons.
    /// </summary>
    private static Node Side(string name, string titleKey, Surface surface) =>
        Column(Label(titleKey, TextSize.Heading)).Named(name).On(surface).Pad(new Padding(16, 16, 12, 20)).Width(232);

    private Node BuildFooter()
    {
        TxtTips = Text("Tip").Colored(Palette.Muted).Width(880);
        // Each click on the tip draws another one through OnClickTips.
        TxtTips.Solid().Clickable(OnClickTips);
        return Column(TxtTips, ProgressSlider = Bar("Progress", Palette.Gold).Width(720)).At(Alignment.LowerCenter, 0, 24);
    }
}
