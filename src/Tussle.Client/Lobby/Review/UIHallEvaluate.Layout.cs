/*
 * Lays out the review prompt as a popup with a row of stars, a text and two buttons, whose clicks
 * go to the handlers in the other half of the class.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Review;

public sealed partial class UIHallEvaluate
{
    private const float Width = 480;
    private const int Stars = 5;

    public override Node BuildLayout()
    {
        CancelBtn = Button("Cancel", "Review_Later", ButtonKind.Secondary, OnClickRefuese);
        EvaluateBtn = Button("Evaluate", "Review_Rate", ButtonKind.Main, OnClickAgree, "Like");
        // The stars, Star1 to Star5, are icons without a click handler.
        return Popup("Review_Title", Width,
            Row(Space.Tiny, Enumerable.Range(1, Stars).Select(i => Icon("Star", 44).Named("Star" + i))).Named("Stars"),
            Paragraph("Text").Keyed("Review_Text"),
            Row(Space.Large, CancelBtn, EvaluateBtn).Named("Foot"));
    }
}
