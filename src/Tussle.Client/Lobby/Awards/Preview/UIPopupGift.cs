namespace Tussle.Client.Lobby.Awards;

/// <summary>What a gift package holds: one award cell per award, each showing its tip when tapped. It applies nothing.</summary>
[ResourceConfig("UI/Hall/UIPopupGift")]
public sealed partial class UIPopupGift : UIMenu<UIPopupGift>
{
    public Text TxtTitle = null!;
    public UIAwardItem AwdItem = null!;
    public ScrollRect SR = null!;
    public Node TraContent = null!;

    private readonly List<UIAwardItem> _items = [];

    public IReadOnlyList<UIAwardItem> Items => _items;

    public static void Show(List<Award>? awds, string? title) => ShowPopup().ShowAwards(awds, title);

    public void ShowAwards(List<Award>? awds, string? title)
    {
        if (awds is not { Count: > 0 })
        {
            Close();
            return;
        }

        TxtTitle.Value = string.IsNullOrEmpty(title) ? Localization.GetText("Gift_Title") : title;
        _items.ShowRows(awds, _ => AwdItem.Spawn(AwdItem.Node.Parent!), FillAward);

        StopAllCoroutines();
        StartCoroutine(DelayRefresh());
    }

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
    }

    private void FillAward(UIAwardItem item, Award award, int index)
    {
        item.Node.LocalScale = Vector3.One;
        item.InitAward(award, OnClickAward, false);
    }

    /// <summary>Scrolling is allowed only once the cells have been laid out and prove taller than the area.</summary>
    private IEnumerator DelayRefresh()
    {
        yield return null;
        SR.Vertical = TraContent.RectTransform.Rect.Height > SR.Node.RectTransform.Rect.Height;
    }
}
