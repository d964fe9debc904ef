/*
 * Builds one question block: a background, the title above the area for the answers, and a hidden
 * answer that Initialize clones for each option.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Questionnaire;

public sealed partial class UIQuestionnaireItem
{
    private const float Inset = 14;

    /// <summary>The answers' width in the questionnaire's list.</summary>
    private const float ListWidth = 780;

    public Node BuildLayout()
    {
        // Replaces the field's default before Initialize divides it into columns. The root adds
        // the inset on both sides: 780 + 2 * 14 = 808.
        TotalWidth = ListWidth;
        BgSprites = [Art(Surface.Card), Art(Surface.CardBlue)];
        Bg = Plate("Bg", Surface.Card).Fill();
        Title = Paragraph("Title", TextSize.Heading).Left();
        Toggle answer = CheckBox("Answer", null);
        AnswerTmplTxt = answer.Node.GetComponentInChildren<Text>()!;
        AnswerTmplTxt.Left();
        AnswerTmpl = Anchor("AnswerTmpl", answer.Fill()).At(Alignment.UpperLeft).Hidden();
        AnswerRoot = Anchor("AnswerRoot").RectTransform;
        Node lines = Column(Space.Small, Title, AnswerRoot.Node).Named("Lines").Align(Alignment.UpperLeft).Fill(Inset);
        lines.GetComponent<VerticalLayoutGroup>()!.StretchChildren = true;
        Node root = Anchor("UIQuestionnaireItem", Bg, lines, AnswerTmpl).Width(TotalWidth + (2 * Inset));
        // Initialize looks for this group on the root to let single-choice answers exclude each
        // other.
        root.Attach(new ToggleGroup());
        return root;
    }
}
