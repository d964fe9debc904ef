/*
 * Builds one level's column: the level plate on top, then the free and the honour track, which
 * have the same structure. Each track stacks a background, a moving node with the glows and the
 * award cell, and the empty, lock and claimed marks. Since only the moving node is shaken, the
 * background and the marks stand still around the award. The sprite arrays must keep the order in
 * which RefreshState indexes them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIBattlePassportAwardItem
{
    public const float CellWidth = 104;
    private const float TrackHeight = 128;
    private static readonly AwardCellLook CellLook = new() { Size = 68 };

    public Node BuildLayout()
    {
        // Index 1 is the look of a level already reached.
        SprLvBgs = [Art(Surface.Card), Art(Surface.CardGold)];
        // In both track arrays the order is no award, level reached, level still ahead.
        SprFreeBgs = [Art(Surface.Well), Art(Surface.CardGreen), Art(Surface.Card)];
        SprHonourBgs = [Art(Surface.Well), Art(Surface.CardGold), Art(Surface.Card)];
        ImgLvBg = Plate("LevelBg", Surface.Card);
        Node level = Stack(ImgLvBg.Node.Fill(), TxtLv = Text("Level", TextSize.Heading)).Named("Level").Size(CellWidth - 12, 36);
        return Column(Space.Small,
            level,
            FreeTrack(),
            HonourTrack()).Named("UIBattlePassportAwardItem").Width(CellWidth).Align(Alignment.UpperCenter);
    }

    private Node FreeTrack()
    {
        ImgFreeBg = Plate("FreeBg", Surface.Card);
        AwdFree = UIAwardItem.Build<UIAwardItem>("FreeAward", CellLook);
        ObjFreeLockIcon = Icon("Lock", 26).Named("LockIcon").Node;
        ObjFreeLock = Layer("FreeLock", Plate("Shade", Surface.Shade).Fill().Faded(0.55f), ObjFreeLockIcon.At(Alignment.UpperRight, -4, -4)).Ghostly().ToNode();
        ObjFreeGot = Icon("UI/Award/Got", 44).Named("FreeGot").CenteredAt(Alignment.MiddleCenter).Ghostly().Node;
        ObjFreeEmpty = Icon("Empty", 40).Named("FreeEmpty").CenteredAt(Alignment.MiddleCenter).Faded(0.5f).Node;
        // This glow shows whenever the track has an award; the claim glow below runs only while
        // that award can be claimed.
        PSFree = Glow(90, Palette.Green.WithAlpha(0.35f)).Named("FreeGlow").CenteredAt(Alignment.MiddleCenter).Ghostly().Node;
        PSFreeGet = PassLooks.ClaimGlow("FreeClaim", 150);
        // At 104 - 12 = 92 wide, it leaves 4 on each side of the 100 wide track.
        TraFree = Stack(PSFree, PSFreeGet, AwdFree.Node.CenteredAt(Alignment.MiddleCenter)).Named("FreeMove").Size(CellWidth - 12, TrackHeight);
        return Stack(ImgFreeBg.Node.Fill(), TraFree.CenteredAt(Alignment.MiddleCenter), ObjFreeEmpty, ObjFreeLock, ObjFreeGot)
            .Named("Free").Size(CellWidth - 4, TrackHeight);
    }

    /// <summary>
    /// The same tree as FreeTrack in gold; RefreshState handles both tracks alike, so their
    /// structures have to stay in step.
    /// </summary>
    private Node HonourTrack()
    {
        ImgHonourBg = Plate("HonourBg", Surface.Card);
        AwdHonour = UIAwardItem.Build<UIAwardItem>("HonourAward", CellLook);
        ObjHonourLockIcon = Icon("Lock", 26).Named("LockIcon").Node;
        ObjHonourLock = Layer("HonourLock", Plate("Shade", Surface.Shade).Fill().Faded(0.55f), ObjHonourLockIcon.At(Alignment.UpperRight, -4, -4)).Ghostly().ToNode();
        ObjHonourGot = Icon("UI/Award/Got", 44).Named("HonourGot").CenteredAt(Alignment.MiddleCenter).Ghostly().Node;
        ObjHonourEmpty = Icon("Empty", 40).Named("HonourEmpty").CenteredAt(Alignment.MiddleCenter).Faded(0.5f).Node;
        PSHonour = Glow(90, Palette.Gold.WithAlpha(0.35f)).Named("HonourGlow").CenteredAt(Alignment.MiddleCenter).Ghostly().Node;
        PSHonourGet = PassLooks.ClaimGlow("HonourClaim", 150);
        TraHonour = Stack(PSHonour, PSHonourGet, AwdHonour.Node.CenteredAt(Alignment.MiddleCenter)).Named("HonourMove").Size(CellWidth - 12, TrackHeight);
        return Stack(ImgHonourBg.Node.Fill(), TraHonour.CenteredAt(Alignment.MiddleCenter), ObjHonourEmpty, ObjHonourLock, ObjHonourGot)
            .Named("Honour").Size(CellWidth - 4, TrackHeight);
    }
}
