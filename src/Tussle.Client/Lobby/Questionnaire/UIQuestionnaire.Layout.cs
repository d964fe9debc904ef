/*
 * Builds the questionnaire's popup: the introduction and the award on top, the scrolling questions
 * below. It fills the fields that the window's Initialize uses to add blocks and show the award.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Questionnaire;

public sealed partial class UIQuestionnaire
{
    private const float Width = 900;
    private const float Height = 500;

    public override Node BuildLayout()
    {
        SubmitBtn = Button("Submit", "Questionnaire_Submit", ButtonKind.Main, OnClickSubmit, "Check");
        SubmitBtnNode = Row(Space.Small, SubmitBtn).Named("SubmitBtnNode").Height(64).RectTransform;
        // The submit row lies inside the scrolled content, so it has to be moved behind the
        // question blocks once they are added.
        ScrollRect questions = ScrollList("Questions", SubmitBtnNode.Node).GrowDown();
        Content = questions.Content!;
        PriceTag award = PriceTag("Award", ITEMTYPE.Money, TextSize.Heading);
        TxtAwardCount = award.Amount.Colored(Palette.Gold);
        return Popup("Questionnaire_Title", Width, Height, Row(Space.Small, Hint("Questionnaire_Intro").Grow(), Hint("Questionnaire_Award"), award), questions);
    }
}
