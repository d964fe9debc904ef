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

    // Narrow enough to stay clear of the matching window's drum beside it.
    private const float ListWidth = 220;

    public Node BuildLayout()
    {
        TraSVQuick = ScrollList("Phrases").On(Surface.Bubble).Size(ListWidth, 0).At(Alignment.LowerLeft, 16, 68);
        TraConQuick = TraSVQuick.Content!;
        ObjQuickCell = Button("Sample", null, ButtonKind.Plain).Small().Height(RowHeight).Hidden();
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
            Button row = ObjQuickCell.Node.Clone(TraConQuick.Node).Named("Phrase").Shown().GetComponent<Button>()!;
            row.Caption.Value = phrase;
            row.OnClick.AddListener(() => OnClickQuickItem(row));
        }

        // The scroll view's frame lies around its viewport.
        TraSVQuick.Height(ViewportMargins + ListHeight(phrases.Count, TraConQuick.GetComponent<VerticalLayoutGroup>(), RowHeight));
        TraSVQuick.Enabled = phrases.Count > RowsInView;
    }

    /// <summary>
    /// The height of a list that shows up to eight rows. A longer list shows half a row less, so that the cut row tells that it
    /// scrolls.
    /// </summary>
    public static float ListHeight(int phrases, VerticalLayoutGroup? list, float rowHeight)
    {
        int rows = Math.Min(phrases, RowsInView);
        float height = rows * rowHeight;
        if (list is not null)
        {
            height += list.Padding.Top + list.Padding.Bottom + ((rows - 1) * list.Spacing);
        }

        return phrases > RowsInView ? height - (rowHeight / 2) : height;
    }

    public void OnClickShowQuick(bool show) => ObjQuick.SetActive(show);

    public void OnClickQuickItem(Button row)
    {
        SelfPlayerInfo.Instance.TeamInfo.ReqTeamMsg(Util.RemoveEmoji(Util.ReplaceBadWord(row.Caption.Value, '*')));
        Hide();
    }

    private void Hide() => OnClickShowQuick(false);
}
