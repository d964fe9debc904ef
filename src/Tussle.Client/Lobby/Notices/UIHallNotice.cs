using Tussle.Data.Notices;

namespace Tussle.Client.Lobby.Notices;

/// <summary>
/// The notice shown when the server turns a login away because it is stopped or the client is too old; closing it ends
/// the game when it was opened so.
/// </summary>
[ResourceConfig("UI/Hall/UIHallNotice")]
public sealed partial class UIHallNotice : UIMenu<UIHallNotice>
{
    public Text Title = null!;
    public Text Content = null!;
    public Node ObjHyper = null!;
    public Text TxtHyper = null!;

    private readonly List<NoticeData> _datas = [];
    private bool _needQuit;
    private string _hyperUrl = "";

    public string HyperUrl => _hyperUrl;

    public static void Show(List<NoticeData>? datas, bool needQuit)
    {
        if (datas is null || datas.Count == 0)
        {
            return;
        }

        UIHallNotice popup = ShowPopup();
        popup._needQuit = needQuit;
        popup.Init(datas);
    }

    public void Init(List<NoticeData> datas)
    {
        _datas.AddRange(datas);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_datas.Count > 0)
        {
            Title.Value = _datas[0].Title;
            RefreshContent(_datas[0].Content);
        }
    }

    public void RefreshContent(string content) =>
        NoticeText.Show(content, Content, ObjHyper, TxtHyper, ref _hyperUrl, joinSpaces: false);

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
