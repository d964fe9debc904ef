using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Chat;

/// <summary>The guilds' recruitment posts; opening the page, and each new post while it is open, marks them all read.</summary>
[ResourceConfig("UI/Hall/UIRecruitChat")]
public sealed partial class UIRecruitChat : UIMenu<UIRecruitChat>
{
    public Node RootTra = null!;
    public ScrollViewFiller ChatItemFiller = null!;
    public Node ItemTmpl = null!;
    public RectTransform ContentTra = null!;
    public RectTransform ViewTra = null!;
    public ScrollRect ScrollView = null!;

    private static CorpsManager Guilds => CorpsManager.Instance;

    public void InitUI()
    {
        RefreshContent();
        StartCoroutine(DelaySkipToLatestMsg());
    }

    public void RefreshContent()
    {
        ChatItemFiller.ItemsParams = Guilds.RecruitList;
        ChatItemFiller.Template = ItemTmpl;
        ChatItemFiller.RefreshItems();
        Guilds.SetAllRecruitReaded();
    }

    public IEnumerator DelaySkipToLatestMsg() => ChatPaging.DelaySkipToLatestMsg(ContentTra);

    /// <summary>A new post joins the list where it is; the list does not move.</summary>
    public void OnNewMsg(CorpsRecruitInfo info) => RefreshContent();

    protected override void Initialize()
    {
        base.Initialize();
        Guilds.NewRecruitCallback += OnNewMsg;
        InitUI();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        if (CorpsManager.HasInstance)
        {
            Guilds.NewRecruitCallback -= OnNewMsg;
        }
    }
}
