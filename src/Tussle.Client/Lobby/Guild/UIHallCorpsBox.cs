using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The guild's weekly box: this week's way to the next box, or last week's box to collect, and the week's contributors.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsBox")]
public sealed partial class UIHallCorpsBox : UIMenu<UIHallCorpsBox>
{
    public Node ObjThisWeek = null!;
    public Text TxtBoxLevel = null!;
    public Slider SldProgress = null!;
    public Text TxtProgress = null!;
    public UIChestIcon WeekBox = null!;
    public Node ObjNextAward = null!;
    public Text TxtNextAwardCnt = null!;
    public Node ObjNoNextLevel = null!;
    public Node ObjLastWeek = null!;
    public UIChestIcon AwardBox = null!;
    public Text TxtAwardBoxLevel = null!;
    public Node ObjTips = null!;
    public RectTransform MemProgressRoot = null!;
    public UICorpsMemberItem MemberItemTmpl = null!;

    private readonly List<UICorpsMemberItem> _memberItems = [];

    private static CorpsManager Corps => CorpsManager.Instance;

    private static uint OwnLevel => SelfPlayerInfo.Instance.PlayerInfo.Level;

    public IReadOnlyList<UICorpsMemberItem> MemberItems => _memberItems;

    /// <summary>
    /// Called by the guild manager whenever the guild's record changes. It hides the engine's per-frame <c>OnUpdate</c>,
    /// which the page does not use.
    /// </summary>
    public new void OnUpdate()
    {
        RefreshBox();
        RefreshMemberList();
    }

    public void RefreshBox()
    {
        if (Corps.WeekBoxAwardLevel != 0)
        {
            ShowLastWeek();
        }
        else
        {
            ShowThisWeek();
        }
    }

    /// <summary>The week's contributors, highest first.</summary>
    public void RefreshMemberList()
    {
        List<CorpsMemberInfo> members = [.. Corps.MemberList];
        members.Sort((a, b) => b.WeekContribution.CompareTo(a.WeekContribution));
        _memberItems.ShowRows(members, _ => MemberItemTmpl.Spawn(MemProgressRoot.Node), (row, member, i) => row.Init(member, i));
    }

    /// <summary>Waits for the rows' layout, then brings the own row to the middle; a short list stays at its top.</summary>
    public IEnumerator SkipToSelf()
    {
        yield return Wait.EndOfFrame;
        string self = SelfPlayerInfo.Instance.UserId;
        UICorpsMemberItem? own = _memberItems.Find(row => row.Node.ActiveSelf && row.Mem?.Id == self);
        if (own is null)
        {
            yield break;
        }

        float y = own.Node.RectTransform.AnchoredPosition.Y;
        float visible = MemProgressRoot.Node.Parent?.RectTransform.Rect.Height ?? 0;
        MemProgressRoot.AnchoredPosition = new Vector2(0, MathF.Max(0, (-visible / 2) - y));
    }

    /// <summary>Shows what the reached box holds, or the next box while none is reached.</summary>
    public void OnClickWeekBox()
    {
        CorpsBoxData? box = Corps.GetBoxDataByWinCnt(Corps.WeekWinCnt) ?? Corps.GetNextBoxDataByWinCnt(Corps.WeekWinCnt, out _);
        if (box is not null)
        {
            UIPopupChest.Show(box.BoxId, OwnLevel);
        }
    }

    public void OnClickAwardBox() => Corps.ReqRecvWeekAward();

    public void OnClickTips() => ObjTips.SetActive(!ObjTips.ActiveSelf);

    protected override void Initialize()
    {
        base.Initialize();
        Corps.UpdateCallback += OnUpdate;
        RefreshBox();
        RefreshMemberList();
        StartCoroutine(SkipToSelf());
    }

    protected override void Uninitialize()
    {
        Corps.UpdateCallback -= OnUpdate;
        base.Uninitialize();
    }

    /// <summary>A level without a row leaves the panel as it was.</summary>
    private void ShowLastWeek()
    {
        ObjThisWeek.SetActive(false);
        ObjLastWeek.SetActive(true);
        if (Corps.GetBoxDataByLvl(Corps.WeekBoxAwardLevel) is not { } box)
        {
            return;
        }

        AwardBox.Init(box.BoxId, OwnLevel, OnClickAwardBox, opened: false, small: true);
        TxtAwardBoxLevel.Value = $"{box.Level}/{Corps.MaxBoxLevel}";
    }

    /// <summary>Before the first box is reached, the chest shows that box as a silhouette.</summary>
    private void ShowThisWeek()
    {
        ObjThisWeek.SetActive(true);
        ObjLastWeek.SetActive(false);
        uint wins = Corps.WeekWinCnt;
        CorpsBoxData? reached = Corps.GetBoxDataByWinCnt(wins);
        CorpsBoxData? next = Corps.GetNextBoxDataByWinCnt(wins, out uint counted);
        TxtBoxLevel.Value = $"{reached?.Level ?? 0}/{Corps.MaxBoxLevel}";
        if ((reached ?? next) is { } shown)
        {
            WeekBox.Init(shown.BoxId, OwnLevel, OnClickWeekBox, opened: false, small: true);
            WeekBox.ImgClose.Color = reached is not null ? Color.White : Color.Black;
        }

        if (next is null)
        {
            TxtProgress.Value = "MAX";
            SldProgress.Value = 1;
            ObjNextAward.SetActive(false);
            ObjNoNextLevel.SetActive(true);
            return;
        }

        TxtProgress.Value = $"{counted}/{next.WinCount}";
        SldProgress.Value = next.WinCount > 0 ? (float)counted / next.WinCount : 0;
        ObjNextAward.SetActive(true);
        ObjNoNextLevel.SetActive(false);
        ChestData chest = new(next.BoxId, OwnLevel);
        TxtNextAwardCnt.Value = "x " + (chest.BaseData is null ? 0 : chest.RuneCount);
    }
}
