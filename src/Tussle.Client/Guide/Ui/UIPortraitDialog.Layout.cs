/*
 * Builds a dialog with a mentor's picture beside a card of words, over a dimmed background, and
 * gives it an entrance clip.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIPortraitDialog
{
    private const float TextWidth = 380;

    public override Node BuildLayout()
    {
        // Each key pairs a time with a value: the box is opaque at 0.2, full size at 0.25, and the
        // mentor settles at 0.3.
        var enter = new AnimationClip("Enter")
            .Alpha("Box", (0, 0), (0.2f, 1))
            .Scale("Box", (0, 0.85f), (0.25f, 1, Ease.OutBack))
            .Y("Box/Mentor", (0, -24), (0.3f, 0, Ease.OutBack));

        Msg = Paragraph("Msg", TextSize.Body).Width(TextWidth).Left();
        ContinueTxt = Label("Guide_Continue", TextSize.Small).Named("Continue").Colored(Palette.Gold).Right();

        // It swells from its right end, where its words end, so that at its widest it keeps its margin from the box's edge.
        ContinueTxt.RectTransform.Pivot = new Vector2(1, 0.5f);
        ContinueTxt.Node.Pulsing();
        // The card is 380 + 40 = 420 wide, which leaves the text its width inside 20 of padding
        // per side.
        Node words = Column(Space.Small, Text("Name", TextSize.Small).Keyed("Guide_Mentor").Colored(Palette.Gold).Left(), Msg, ContinueTxt)
            .Named("Words").On(Surface.Card).Pad(new Padding(20, 14)).Width(TextWidth + 40);
        Box = Row(Space.Small, Picture("UI/Guide/Mentor").Named("Mentor").Size(128), words)
            .Named("Box").At(Alignment.MiddleCenter).Attach(new CanvasGroup()).Node.RectTransform;
        WordsFrame = words.GetComponent<Image>()!;
        Root = Anchor("Root", Box).At(Alignment.MiddleCenter).RectTransform;

        BgMask = Dim().Named("BgMask");
        // The clip's paths start at Root, so the nodes must keep the names Box and Mentor.
        Anim = Root.Node!.Attach(new ClipPlayer(enter));
        return Overlay(WindowOrder.Guide + 10, BgMask, Root);
    }
}
