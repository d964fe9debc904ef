using System.Globalization;
using Tussle.Data.Questionnaires;

namespace Tussle.Client.Lobby.Questionnaire;

/// <summary>
/// One question of the questionnaire with its answers, laid out in as many columns (four, two or one) as the longest answer
/// allows. A question of one answer at a time ticks them in a group.
/// </summary>
[ResourceConfig("UI/Hall/UIQuestionnaireItem")]
public sealed partial class UIQuestionnaireItem : Component, ITemplateRoot
{
    /// <summary>The key of a question without an answer.</summary>
    public const uint NoAnswer = uint.MaxValue;

    private const int MaxColumns = 4;

    public Image Bg = null!;
    public Sprite[] BgSprites = [];
    public Text Title = null!;
    public Node AnswerTmpl = null!;
    public Text AnswerTmplTxt = null!;
    public RectTransform AnswerRoot = null!;

    /// <summary>Room beside an answer's text for its box.</summary>
    public float AnswerOtherWidth = 40;

    public float TotalWidth = 570;
    public float AnswerHeight = 60;

    /// <summary>The block's height besides its title and its answer rows.</summary>
    public float OtherHeight = 40;

    private readonly List<Toggle> _answerToggles = [];
    private ToggleGroup? _tg;
    private QuestionnaireData? _qData;

    public IReadOnlyList<Toggle> AnswerToggles => _answerToggles;

    public void Initialize(QuestionnaireData qd, int idx)
    {
        _qData = qd;
        if (BgSprites.Length > 0)
        {
            Bg.Sprite = BgSprites[idx % BgSprites.Length];
        }

        Title.Value = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", idx + 1, qd.Title);

        int count = qd.OptionList.Count;
        int columns = ColumnsFor(qd.OptionList.Select(option => AnswerOtherWidth + AnswerTmplTxt.MeasureText(option.Text).X));
        float cellWidth = TotalWidth / columns;
        for (int j = 0; j < count; j++)
        {
            Node answer = AnswerTmpl.Clone(AnswerRoot.Node);
            answer.SetActive(true);
            _answerToggles.Add(answer.GetComponentInChildren<Toggle>()!);
            answer.GetComponentInChildren<Text>()!.Value = qd.OptionList[j].Text;
            RectTransform rect = answer.RectTransform;
            rect.AnchoredPosition = new Vector2(cellWidth * (j % columns), -AnswerHeight * (j / columns));
            rect.SizeDelta = new Vector2(cellWidth, AnswerHeight);
        }

        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        AnswerRoot.Node.Height(AnswerHeight * rows);
        Node.Height(Title.MeasureText(Title.Value, TotalWidth).Y + OtherHeight + (AnswerHeight * rows));

        _tg = Node.GetComponent<ToggleGroup>();
        foreach (Toggle toggle in _answerToggles)
        {
            toggle.Group = qd.IsSingle ? _tg : null;
            toggle.IsOn = false;
        }
    }

    /// <summary>
    /// The question's number and the indexes of its ticked answers in their order; <see cref="NoAnswer"/> for none. A question
    /// that offers nothing to choose is answered with no choices, so that it cannot hold back the others.
    /// </summary>
    public (uint Key, List<uint>? Choices) GetSelections()
    {
        if (_qData is null)
        {
            return (NoAnswer, null);
        }

        if (_qData.OptionList.Count == 0)
        {
            return (_qData.No, []);
        }

        List<uint> ticked = [.. _answerToggles.Select((toggle, j) => (toggle, j))
            .Where(each => each.toggle.IsOn)
            .Select(each => _qData.OptionList[each.j].Index)];
        return ticked.Count > 0 ? (_qData.No, ticked) : (NoAnswer, null);
    }

    /// <summary>
    /// Four columns when every answer fits a quarter of the width, two when it fits a half, else one; never more than twice
    /// the answers.
    /// </summary>
    private int ColumnsFor(IEnumerable<float> answerWidths)
    {
        float quarter = TotalWidth * 0.25f;
        float widest = answerWidths.Aggregate(quarter, Math.Max);
        int span = (int)MathF.Ceiling((widest / quarter) - 0.01f);
        int columns = Math.Max(1, MaxColumns / span);
        int count = _qData?.OptionList.Count ?? 0;
        while (count > 0 && columns >= 2 * count)
        {
            columns /= 2;
        }

        return columns;
    }
}
