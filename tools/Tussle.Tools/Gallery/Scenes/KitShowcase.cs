/*
 * Builds a sample page of the UI kit with fixed words and numbers in place of game data.
 * BuildLayout sets three columns side by side: side tabs, tiles and an empty list, then the panel
 * from Controls, then the lists from Lists. The small helpers below wrap the kit's factories and
 * put each piece in the state to be shown, such as chosen, switched on or greyed. They return the
 * piece itself, so the whole tree can be written as one nested expression.
 */
using Msg;
using Tussle.Client.Widgets;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>A page with one of everything that the UI kit has.</summary>
internal sealed class KitShowcase : UIMenu<KitShowcase>
{
    /// <summary>
    /// The list named "Nothing" is given no rows, so that its empty text has a place on the page.
    /// </summary>
    public override Node BuildLayout()
    {
        Node root = Page(titleKey: null, Close,
            header: [Amount(CurrencyPill("Gold", ITEMTYPE.Money, Close), 12480), Amount(CurrencyPill("Gems", ITEMTYPE.Diamond), 360)],
            Column(
                Chosen(SideTabs("Side", null,
                    Worded("Mall", "Mall"), Worded("Roles", "Roles").With(RedDot()), Worded("Runes", "Runes"))),
                Row(Tile("Mail").With(CountBadge(Words("12", TextSize.Tiny))), Tile("Task").With(RedDot())).Gap(4),
                ScrollList("Nothing").WhenEmpty("List_Empty").Height(168)).Width(172).GrowDown(),
            Panel(Controls()).Gap(10).Pad(12).Width(384).GrowDown(),
            Column(Lists()).Expand());
        // Set after Page has built the frame, since the page is made without a title key and this
        // title is a literal.
        Frame.Title.Value = "UI Kit";
        return root;
    }

    /// <summary>
    /// The rows of the middle panel. Values are set by hand to agree with their captions: the "Exp"
    /// bar stands at 0.64 because 320 / 500 is 0.64. SpacerDown takes up the free height and pushes
    /// the large button to the bottom.
    /// </summary>
    private static EngineObject[] Controls() =>
    [
        Row(Push("Main", ButtonKind.Main), Push("Second", ButtonKind.Secondary), Push("Claim", ButtonKind.Confirm)),
        Row(
            Push("Leave", ButtonKind.Danger).Small(),
            Off(Push("Off", ButtonKind.Main).Small()),
            Button("Buy", ButtonKind.Confirm, null, Amount(PriceTag("Price", ITEMTYPE.Diamond), 60)).Small(),
            IconButton("Settings", "Settings", size: 40)),
        Heading("Tips_Gold").With(HelpButton("Tips_Gold", "Tips_Gold_Des")),
        Row(On(CheckBox("Check", "Usage_Agree")), Spacer(), Row(On(Choice("A", "Yes")), Choice("B", "No")).OneOf()),
        Row(Input("Name", "Usage_Accept").Clearable(), Pages()),
        Row(Icon("Sound"), At(Slider("Volume"), 0.6f), On(Switch("On")), Switch("Off")),
        Row(At(Bar("Exp", text: Words("320 / 500", TextSize.Tiny)), 0.64f), At(Bar("Boss", Palette.Red), 0.3f)),
        Row(Badge(Words("NEW", TextSize.Tiny), Palette.Green), Badge(Words("-30%", TextSize.Tiny), Palette.Red), Spacer(),
            Amount(PriceTag("Dear"), 9000, isAffordable: false), Icon("Star", 24), Icon("Star", 24), Icon("StarOff", 24)),
        SpacerDown(),
        Push("BATTLE", ButtonKind.Main).Large(),
    ];

    private static EngineObject[] Lists() =>
    [
        Chosen(Tabs("Top", null, Worded("Friends"), Worded("Guild"), Worded("World"))),
        ScrollList("Ranks", Enumerable.Range(1, 8).Select(RankRow)),
        Row(6,
            Cell(ITEMTYPE.Money, 500, 0), Cell(ITEMTYPE.SoulCrystal, 20, 1), Cell(ITEMTYPE.Diamond, 60, 2).With(Selection().Shown()),
            Cell(ITEMTYPE.SkinPiece, 5, 3), Cell(ITEMTYPE.LotteryTicket, 1, 4)),
        Ribbon(Words("Victory!", TextSize.Title)).Width(300),
    ];

    /// <summary>
    /// The first three places get a medal icon and the others a number, both 36 wide so that the
    /// columns line up. The second icon counts down as the place goes up, from 8 for place 1 to 1
    /// for place 8, so a ninth row would ask for icon 0. Place 2 alone lies on the blue card.
    /// </summary>
    private static Node RankRow(int place) =>
        CardRow(
                place <= 3 ? Icon($"Place{place}", 36) : Words($"{place}").Width(36),
                Icon($"Icons/Dan/{9 - place}", 40),
                Column(0, Words($"Player {place}").Left(), Words("Online", TextSize.Tiny).Colored(Palette.Muted).Left()),
                Push("Invite", ButtonKind.Secondary).Small())
            .On(place == 2 ? Surface.CardBlue : Surface.Card);

    /// <summary>
    /// Shows the given words as they stand, where other pieces on the page are given text keys.
    /// </summary>
    private static Text Words(string words, int size = TextSize.Body) => Text("Words", size, words);

    private static Button Push(string words, ButtonKind kind) => Button(words, kind, null, Words(words)).AtLeast(width: 112);

    /// <summary>
    /// The caption is overwritten with the icon's name, so the "Yes" passed to the factory does not
    /// stay on the tile.
    /// </summary>
    private static Button Tile(string icon) => Set(TileButton(icon, icon, "Yes").Width(84), tile => tile.Caption.Value = icon);

    /// <summary>
    /// The tab is built without a text key, and its words are then written straight into its text.
    /// </summary>
    private static TabButton Worded(string words, string? icon = null) => Set(Tab(words, null, icon), tab => tab.Text!.Value = words);

    private static TabButtonGroup Chosen(TabButtonGroup tabs) => Set(tabs, group => group.DefaultIndex = 0);

    private static Button Off(Button button) => Set(button, it => it.Interactable = false);

    private static Toggle On(Toggle toggle) => Set(toggle, it => it.IsOn = true);

    private static Slider At(Slider slider, float value) => Set(slider, it => it.Value = value);

    private static Dropdown Pages() =>
        Set(Dropdown("Pages").Width(140), it => it.SetOptions(new("Page 1"), new("Page 2"), new("Page 3")));

    /// <summary>
    /// Also fills the currency pills in the header; only the "Dear" tag passes false, to show a
    /// price the player cannot pay.
    /// </summary>
    private static PriceTag Amount(PriceTag tag, int amount, bool isAffordable = true) =>
        Set(tag, it => it.Show(amount, isAffordable));

    private static ItemCell Cell(ITEMTYPE type, int count, int quality) =>
        Set(ItemCell($"{type}", 62), cell => cell.Show(TokenArt(type), count, quality));

    /// <summary>
    /// Changes the piece in place and hands back the same object with its own type, which lets the
    /// helpers above sit inside a layout expression.
    /// </summary>
    private static T Set<T>(T piece, Action<T> change)
    {
        change(piece);
        return piece;
    }
}
