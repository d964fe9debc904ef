using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>A list of ready-made phrases; a click sends one to the team. It covers its parent while it is open.</summary>
public sealed class QuickPhrases : Component, ITemplateRoot
{
    public Node ObjQuick = null!;
    public Button ObjQuickCell = null!;
    public ScrollRect TraSVQuick = null!;
    public RectTransform TraConQuick = null!;

    private const int MaxPhrases = 50;
    private const int RowsInView = 8;
    private const float RowHeight = 38;
    private const float ViewportMargins = 6;

    public Node BuildLayout()
    {
        TraSVQuick = ScrollList("Phrases").On(Surface.Bubble).Size(260, 0).At(Alignment.LowerLeft, 16, 68);
        TraConQuick = TraSVQuick.Content!;
        ObjQuickCell = Button("Phrase", null, ButtonKind.Plain).Small().Hidden();
        ObjQuick = Layer("Quick", Layer("Outside").Clickable(Hide), TraSVQuick, ObjQuickCell).Hidden();
        return Layer("QuickPhrases", ObjQuick);
    }

    public void InitQuick()
    {
        Hide();
        List<string> phrases =
        [
            .. Enumerable.Range(0, MaxPhrases).Select(i => Localization.GetText($"QuickChat_{i}")).TakeWhile(text => text.Length > 0),
        ];
        foreach (string phrase in phrases)
        {
            Button row = ObjQuickCell.Node.Clone(TraConQuick.Node).Shown().GetComponent<Button>()!;
            row.Caption.Value = phrase;
            row.OnClick.AddListener(() => OnClickQuickItem(row));
        }

        // Half a row is cut off to show that there are more.
        VerticalLayoutGroup list = TraConQuick.GetComponent<VerticalLayoutGroup>()!;
        int rows = Math.Min(phrases.Count, RowsInView);
        bool scrolls = phrases.Count > RowsInView;
        float margins = list.Padding.Top + list.Padding.Bottom + ViewportMargins;
        TraSVQuick.Height(margins + ((rows - 1) * list.Spacing) + ((scrolls ? rows - 0.5f : rows) * RowHeight));
        TraSVQuick.Enabled = scrolls;
    }

    public void OnClickShowQuick(bool show) => ObjQuick.SetActive(show);

    public void OnClickQuickItem(Button row)
    {
        SelfPlayerInfo.Instance.TeamInfo.ReqTeamMsg(Util.RemoveEmoji(Util.ReplaceBadWord(row.Caption.Value, '*')));
        Hide();
    }

    private void Hide() => OnClickShowQuick(false);
}
