/*
 * Builds an activity's list entry: a button with the title, a tag plate at the upper left and a
 * red dot that starts hidden. The sprites and colours that UIActivityItem chooses from are set
 * here as well.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIActivityItem
{
    public const float Height = 64;
    public const float Width = 220;

    public Node BuildLayout()
    {
        SprBNormal = Art(Surface.Card);
        SprBSelect = Art(Surface.CardGold);
        TitleCols = [Palette.Muted, Palette.White];
        // RefreshTag takes the tag type's number plus one, modulo this length: type 0 gets the
        // second sprite, type 4 wraps round to the first.
        SprTags = [Art(Surface.CardBlue), Art(Surface.CardBlue), Art(Surface.CardGreen), Art(Surface.CardGold), Art(Surface.CardRed)];
        SprTagYG = Art(Surface.Well);
        // With a single entry each tag type gets the same colour, since the index modulo 1 is 0.
        ColTagTxts = [Palette.White];
        ColTagYG = Palette.Muted;
        ImgTag = Plate("Tag", Surface.CardBlue).Size(72, 26).At(Alignment.UpperLeft, -6, 8);
        TxtTag = Text("TagText", TextSize.Tiny).Fill();
        ImgTag.Node.With(TxtTag);
        Button button = Button("Activity", ButtonKind.Plain, null,
            TxtTitle = Text("Title").Width(Width - 28));
        Btn = button;
        ImgBg = button.GetComponent<Image>()!;
        ImgState = RedDot().Node.Hidden();
        BtnScale = button.GetComponent<ButtonClickScale>();
        return Stack(button.Node.Fill(), ImgTag.Node, ImgState).Named("ActivityItem").Size(Width, Height);
    }
}
