using System.Globalization;
using Tussle.Data.Notices;

namespace Tussle.Client.Lobby.Notices;

/// <summary>The notice board's page: the titles of the notices, and the text and link of the chosen one.</summary>
[ResourceConfig("UI/Common/UINotice")]
public sealed partial class UINotice : UIMenu<UINotice>
{
    public UINoticeItem OnceItem = null!;
    public Node TraParent = null!;
    public Text Content = null!;
    public Node ObjHyper = null!;
    public Text TxtHyper = null!;

    private readonly List<UINoticeItem> _items = [];
    private readonly List<NoticeData> _datas = [];
    private int _index = -1;
    private bool _needQuit;
    private string _hyperUrl = "";
    private Action? _pagedPast;

    public IReadOnlyList<UINoticeItem> Items => _items;

    public int Index => _index;

    public string HyperUrl => _hyperUrl;

    /// <summary>
    /// Set by a window that hosts the page, so that it closes too once the reader pages past the last notice, rather than
    /// standing empty.
    /// </summary>
    public void ClosesWithPage(Action closeHost) => _pagedPast = closeHost;

    public static void Show(List<NoticeData>? datas, bool needQuit)
    {
        if (datas is null || datas.Count == 0)
        {
            return;
        }

        UINotice page = ShowPopup();
        page._needQuit = needQuit;
        page.Init(datas);
    }

    public void Init(List<NoticeData> datas)
    {
        _datas.AddRange(datas);
        _index = -1;
        for (int i = 0; i < datas.Count; i++)
        {
            Node copy = OnceItem.Node.Clone(TraParent);
            copy.Name = i.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            copy.LocalScale = Vector3.One;
            UINoticeItem item = copy.GetComponent<UINoticeItem>()!;
            item.Init(datas[i]);
            item.Btn.OnClick.AddListener(() => OnClickItem(copy));
            _items.Add(item);
        }

        _index = 0;
        RefreshUI();
    }

    public void RefreshUI()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (i == _index && i < _datas.Count)
            {
                RefreshContent(_datas[i].Content);
            }

            _items[i].Selected = i == _index;
        }
    }

    /// <summary>Every two spaces in a row become one ideographic space here.</summary>
    public void RefreshContent(string content) =>
        NoticeText.Show(content, Content, ObjHyper, TxtHyper, ref _hyperUrl, joinSpaces: true);

    /// <summary>The item's name is its place in the list.</summary>
    public void OnClickItem(Node item)
    {
        if (!int.TryParse(item.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
        {
            return;
        }

        _index = Math.Clamp(index, 0, _datas.Count - 1);
        RefreshUI();
    }

    /// <summary>
    /// Shows the next notice's text; past the last the page goes, with the window that hosts it, and ends the game when it was
    /// opened so.
    /// </summary>
    public void ShowNext()
    {
        _index++;
        if (_index < _datas.Count)
        {
            RefreshContent(_datas[_index].Content);
            return;
        }

        Action? closeHost = _pagedPast;
        DestroyInstance();
        closeHost?.Invoke();
    }

    public void OnClickHyper() => NoticeText.Open(_hyperUrl);

    protected override void Uninitialize()
    {
        base.Uninitialize();
        if (_needQuit)
        {
            AppUtil.ForceExit();
        }
    }
}
