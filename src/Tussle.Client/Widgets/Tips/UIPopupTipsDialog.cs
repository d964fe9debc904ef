namespace Tussle.Client.Widgets;

/// <summary>Lines of help under a title.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIPopupTipsDialog")]
public sealed partial class UIPopupTipsDialog : UIMenu<UIPopupTipsDialog>
{
    public Text Title = null!;
    public Node TipsTmpl = null!;
    public RectTransform TipsRoot = null!;

    public static void Show(string? title, string[] tips) => Instance.Init(title, tips);

    /// <summary>Lists the texts of prefix_1, prefix_2 and so on, up to the number in the text of prefix_Count.</summary>
    public static void ShowLocalized(string? title, string prefix)
    {
        if (!int.TryParse(Localization.GetText($"{prefix}_Count"), out int count) || count <= 0)
        {
            return;
        }

        string[] lines = [.. Enumerable.Range(1, count).Select(i => Localization.GetText($"{prefix}_{i}")).Where(line => line != "")];
        if (lines.Length > 0)
        {
            Show(title, lines);
        }
    }

    public void Init(string? title, string[] tips)
    {
        Title.Value = title;
        TipsRoot.Node.DestroyChildrenNow();
        foreach (string tip in tips)
        {
            TipsTmpl.Spawn(TipsRoot.Node).GetComponentInChildren<Text>(includeInactive: true)!.Value = tip;
        }

        FitListToLines();
    }
}
