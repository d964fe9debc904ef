/*
 * Edits a guild logo held as four numbers, a sprite index and a colour index each for background
 * and foreground, which LogoId packs into one id and Load unpacks. The arrow and swatch handlers
 * change one number and call RefreshLogo, which brings the sprites into range, selects the
 * matching tabs and repaints. Randomize and Load set only the numbers, so a RefreshLogo has to
 * follow them. BuildSwatches fills the rows that BuildLayout makes and therefore comes after it.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>
/// Puts a guild logo together from a background and a foreground sprite, each in a colour of its own, over the large
/// backdrop of the background. The creation and the logo change popups share it.
/// </summary>
public sealed class CorpsLogoEditor : Component, ITemplateRoot
{
    /// <summary>
    /// From the right, an id holds foreground colour, foreground sprite, background colour and
    /// background sprite, two decimal digits each. LogoId and Load share these units; changing one
    /// makes Load read existing ids as other logos.
    /// </summary>
    private const uint BgSpriteUnit = 1000000;
    private const uint BgColorUnit = 10000;
    private const uint FgSpriteUnit = 100;
    private const uint FieldSize = 100;
    private const float LogoSide = 96;
    private const float SwatchSide = 26;

    public Image ImgBg = null!;
    public Image ImgBg2 = null!;
    public Image ImgFg = null!;
    public Image SwatchTmpl = null!;
    public TabButtonGroup BgColorTabs = null!;
    public TabButtonGroup FgColorTabs = null!;

    public uint BgSprite;
    public uint BgColor;
    public uint FgSprite;
    public uint FgColor;

    private static GlobalConfig Config => GlobalConfig.Instance;

    /// <summary>
    /// Background sprite 3 with colour 12 and foreground sprite 7 with colour 5 give 3000000 +
    /// 120000 + 700 + 5 = 3120705. A field of 100 or more would carry into its neighbour.
    /// </summary>
    public uint LogoId => FgColor + (FgSprite * FgSpriteUnit) + (BgColor * BgColorUnit) + (BgSprite * BgSpriteUnit);

    public Node BuildLayout()
    {
        ImgBg2 = IconSlot("Backdrop", LogoSide * 1.5f).At(Alignment.MiddleCenter).Faded(0.5f);
        ImgBg = IconSlot("LogoBg", LogoSide).At(Alignment.MiddleCenter);
        ImgFg = IconSlot("LogoFg", LogoSide * 0.6f).At(Alignment.MiddleCenter);
        // The hidden pattern that FillSwatches spawns from. It sits beside the colour rows, not in
        // them, because a fill destroys whatever a row holds.
        SwatchTmpl = Swatch();
        BgColorTabs = ColorRow("BgColors", OnSelectBgColor);
        FgColorTabs = ColorRow("FgColors", OnSelectFgColor);
        return Row(Space.Medium,
            Stack(ImgBg2, ImgBg, ImgFg).Named("Logo").Size(LogoSide * 1.5f),
            Column(Space.Small,
                Choice("Corps_LogoBg", OnPrevBg, OnNextBg),
                BgColorTabs.Node,
                Choice("Corps_LogoFg", OnPrevFg, OnNextFg),
                FgColorTabs.Node,
                SwatchTmpl.ToNode().Hidden()).Grow()).Named("LogoEditor");
    }

    /// <summary>One swatch a colour, so that a tab's index is its colour's index.</summary>
    public void BuildSwatches()
    {
        FillSwatches(BgColorTabs, Config.CorpsLogoBgColors);
        FillSwatches(FgColorTabs, Config.CorpsLogoFgColors);
    }

    /// <summary>A random logo, as a new guild's first suggestion.</summary>
    public void Randomize()
    {
        // A draw equal to the count wraps to sprite 0 when the logo is refreshed.
        BgSprite = (uint)SceneRandom.Range(0f, Config.CorpsLogoBgCnt);
        FgSprite = (uint)SceneRandom.Range(0f, Config.CorpsLogoFgCnt);
        BgColor = (uint)SceneRandom.Range(0, Config.CorpsLogoBgColors.Count);
        FgColor = (uint)SceneRandom.Range(0, Config.CorpsLogoFgColors.Count);
    }

    /// <summary>Takes a logo id apart, two decimal digits a field.</summary>
    public void Load(uint logoId)
    {
        // Dividing drops the fields to the right and the remainder drops those to the left: for
        // 3120705, 3120705 / 10000 = 312, and 312 % 100 gives background colour 12.
        BgSprite = logoId / BgSpriteUnit % FieldSize;
        BgColor = logoId / BgColorUnit % FieldSize;
        FgSprite = logoId / FgSpriteUnit % FieldSize;
        FgColor = logoId % FieldSize;
    }

    public void RefreshLogo()
    {
        // Wraps an index past the end, so with 8 sprites 8 becomes 0 and 9 becomes 1. Taking at
        // least 1 avoids a division by zero when the config counts no sprites.
        BgSprite %= Math.Max(Config.CorpsLogoBgCnt, 1);
        FgSprite %= Math.Max(Config.CorpsLogoFgCnt, 1);
        BgColorTabs.CurIndex = (int)BgColor;
        FgColorTabs.CurIndex = (int)FgColor;
        // LogoId is computed here, after the wrap above, so the id drawn has both sprites within
        // their counts.
        CorpsManager.RefreshCorpsLogo(LogoId, ImgBg, ImgFg);
        ImgBg2.Sprite = IconSpriteManager.Get(IconSpriteType.CorpsLogoBg2, BgSprite);
    }

    /// <summary>
    /// The index is unsigned, so a step back is made as count - 1 steps forward: with 8 sprites, 5
    /// + 7 = 12 leaves 4, and 0 + 7 gives 7.
    /// </summary>
    public void OnPrevBg() => StepBg(Config.CorpsLogoBgCnt - 1);

    public void OnNextBg() => StepBg(1);

    public void OnPrevFg() => StepFg(Config.CorpsLogoFgCnt - 1);

    public void OnNextFg() => StepFg(1);

    public void OnSelectBgColor(int index)
    {
        BgColor = (uint)index;
        RefreshLogo();
    }

    public void OnSelectFgColor(int index)
    {
        FgColor = (uint)index;
        RefreshLogo();
    }

    private static Node Choice(string key, Action onPrev, Action onNext) =>
        Row(Space.Small,
            RoundButton("Prev", "Back", onPrev, ButtonKind.Secondary, size: 32),
            Label(key, TextSize.Small).Grow(),
            RoundButton("Next", "Play", onNext, ButtonKind.Secondary, size: 32)).Named(key);

    private static TabButtonGroup ColorRow(string name, Action<int> onSelect)
    {
        // The group is attached to the row's own node, which lets FillSwatches empty and fill the
        // row through group.Node.
        Node row = Row(Space.Tiny).Named(name).Height(SwatchSide + 6);
        TabButtonGroup group = row.Attach(new TabButtonGroup());
        group.TabClickEvent.AddListener(onSelect);
        return group;
    }

    private static Image Swatch()
    {
        Image ring = Selection().Named("Ring");
        Image swatch = Plate("Swatch", Surface.Rounded).Size(SwatchSide);
        // The ring is the tab's active node and marks the chosen swatch, which leaves the plate's
        // colour free to show the colour on offer.
        swatch.With(ring).Clickable().Attach(new TabButton { ActiveNodes = [ring.Node] });
        return swatch;
    }

    private void FillSwatches(TabButtonGroup group, List<Rgba> colors)
    {
        // Emptying the row first lets BuildSwatches run again: leftover swatches would push the
        // new ones to higher indexes, and a tab's index would no longer be its colour's.
        group.Node.DestroyChildrenNow();
        foreach (Rgba color in colors)
        {
            Image swatch = SwatchTmpl.Spawn(group.Node);
            swatch.Color = color;
        }

        // Comes after the loop so that the group takes up the complete new set of tabs.
        group.ReInit();
    }

    private void StepBg(uint step)
    {
        uint count = Math.Max(Config.CorpsLogoBgCnt, 1);
        BgSprite = (BgSprite + step) % count;
        RefreshLogo();
    }

    private void StepFg(uint step)
    {
        uint count = Math.Max(Config.CorpsLogoFgCnt, 1);
        FgSprite = (FgSprite + step) % count;
        RefreshLogo();
    }
}
