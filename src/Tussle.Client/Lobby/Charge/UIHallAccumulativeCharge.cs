using System.Collections;
using System.Globalization;
using Tussle.Data.Activities;
using Tussle.Data.Vip;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Charge;

/// <summary>
/// The VIP levels that charging reaches: the player's level, what is missing to the next, and a strip of one cell per
/// level with its benefits, the charge it needs and its awards to claim.
/// </summary>
[ResourceConfig("UI/Hall/UIHallAccumulativeCharge")]
public sealed partial class UIHallAccumulativeCharge : UIMenu<UIHallAccumulativeCharge>
{
    public Slider SliChargeValue = null!;
    public Text TxtChargeValueProc = null!;
    public Node ObjNext = null!;
    public Text TxtNext = null!;
    public Text TxtNextVip = null!;

    /// <summary>Says that the levels count the diamonds bought, so that a pack paid for and leaving the bar where it was is no surprise.</summary>
    public Text TxtDiamondsOnly = null!;
    public Text TxtVipLv = null!;
    public ScrollRect SRAwards = null!;
    public UIAccumulativeChargeItem OnceItem = null!;
    public HorizontalLayoutGroup HLG = null!;
    public Node ContentTra = null!;
    public Node BtnForward = null!;
    public Node BtnBackward = null!;
    public Node ObjPrompt = null!;
    public Node BorderItem = null!;
    public Node TraParent = null!;

    private const uint MostVipLevels = 999;
    private const float MoveSeconds = 0.5f;
    private const float SwipeDistance = 10;

    private readonly List<UIAccumulativeChargeItem> _items = [];
    private readonly List<Node> _lvObjs = [];
    private bool _bRefFirst = true;
    private ActivityData? _data;
    private int _curShowIdx;
    private Vector2 _window;
    private Vector2 _conWH;

    public IReadOnlyList<UIAccumulativeChargeItem> Items => _items;

    public IReadOnlyList<Node> LvObjs => _lvObjs;

    public int CurShowIdx => _curShowIdx;

    private static PlayerInfo Player => SelfPlayerInfo.Instance.PlayerInfo;

    public void RefreshUI()
    {
        TxtVipLv.Value = Player.VipLvl.ToString(CultureInfo.InvariantCulture);
        RefreshItems();
        if (!this.IsAlive())
        {
            return;
        }

        StopAllCoroutines();
        StartCoroutine(DelayDoSkip());
    }

    public void RefreshItems()
    {
        List<ActivityData> activities = ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.Common, eActivityTabType.SpcAct_3);
        if (activities.Count == 0)
        {
            Close();
            return;
        }

        _data = activities[0];
        _data.SortTask();
        List<ActivityTaskData> tasks = _data.Tasks;
        ShowProgress(tasks.Find(task => task.State == eActTaskState.NotFinish) ?? tasks.LastOrDefault());
        _items.ShowRows(tasks, MakeRow, (row, task, _) => row.Init(_data, task));
    }

    private UIAccumulativeChargeItem MakeRow(int index)
    {
        UIAccumulativeChargeItem cell = OnceItem.Spawn(OnceItem.Node.Parent!);
        cell.Node.LocalScale = Vector3.One;
        return cell;
    }

    public void DoSkipTo(int idx)
    {
        if (idx < 0 || idx >= _items.Count)
        {
            return;
        }

        _curShowIdx = idx;
        SRAwards.Velocity = Vector2.Zero;

        // The content is anchored at the view's left edge, so its offset from there is what scrolls it.
        RectTransform content = ContentTra.RectTransform;
        Vector2 target = content.AnchoredPosition with { X = -idx * (HLG.Spacing + OnceItem.Node.RectTransform.Size.X) };
        if (_bRefFirst)
        {
            content.AnchoredPosition = target;
            _bRefFirst = false;
        }
        else
        {
            ContentTra.KillTweens();
            ContentTra.TweenAnchoredPosition(target, MoveSeconds).OnComplete(UpdateBtn);
        }

        UpdateBtn();
    }

    public void UpdateBtn()
    {
        // Measured each time: sizes taken before the cells were laid out, or before the window changed size, would leave
        // the arrows wrong for good.
        _conWH = ContentTra.RectTransform.Size;
        _window = SRAwards.RectTransform.Size;

        bool wider = _conWH.X > _window.X;
        float x = ContentTra.RectTransform.AnchoredPosition.X;
        BtnForward.SetActive(wider && x < 0);
        BtnBackward.SetActive(wider && x > _window.X - _conWH.X);
    }

    public void OnClickClose() => Close();

    public void OnClickBackward()
    {
        if (_curShowIdx + 1 < _items.Count)
        {
            DoSkipTo(_curShowIdx + 1);
        }
    }

    public void OnClickForward()
    {
        if (_curShowIdx - 1 >= 0)
        {
            DoSkipTo(_curShowIdx - 1);
        }
    }

    /// <summary>A swipe of at least a few units to the left shows the next levels, one to the right the previous ones.</summary>
    public void OnDragEnd(PointerEventData eventData)
    {
        float moved = eventData.Position.X - eventData.PressPosition.X;
        if (MathF.Abs(moved) < SwipeDistance)
        {
            return;
        }

        if (moved < 0)
        {
            OnClickBackward();
        }
        else
        {
            OnClickForward();
        }
    }

    /// <summary>Closes even when the shop refuses the jump, because payment is not open.</summary>
    public void OnClickSkipToShop()
    {
        FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);
        Close();
    }

    public void OnClickVIP()
    {
        uint own = Player.VipMemberInfo.Lv;
        foreach (Node border in _lvObjs)
        {
            uint level = uint.TryParse(border.Name, NumberStyles.None, CultureInfo.InvariantCulture, out uint parsed) ? parsed : 0;
            border.Find("i_cur")?.SetActive(level == own);
        }

        ObjPrompt.SetActive(true);
    }

    public void OnClickClosePrompt() => ObjPrompt.SetActive(false);

    protected override void Initialize()
    {
        base.Initialize();
        SRAwards.OnValueChanged.AddListener(OnScrolled);
        SRAwards.Node.GetOrAddComponent<EventTrigger>().AddHandler(EventTriggerType.EndDrag, OnDragEnd);
        ActivityMgr.Instance.DataChgDlg += RefreshItems;
        InitPortraitBorder();
        RefreshUI();
        if (this.IsAlive())
        {
            UpdateBtn();
        }
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        if (ActivityMgr.HasInstance)
        {
            ActivityMgr.Instance.DataChgDlg -= RefreshItems;
        }
    }

    /// <summary>A level whose definition has not arrived, or whose unit is 0, counts in the smallest unit.</summary>
    private static uint UnitOf(ActivityTaskData task) => Math.Max(1, task.BaseData?.Unit ?? 1);

    private void OnScrolled(Vector2 v) => UpdateBtn();

    private void ShowProgress(ActivityTaskData? task)
    {
        if (task is null || _data is null)
        {
            return;
        }

        uint unit = UnitOf(task);
        uint cur = task.CurProg / unit;
        uint target = task.TargetProg / unit;
        SliChargeValue.Value = target == 0 ? 1 : (float)cur / target;
        TxtChargeValueProc.Value = Kit.Figure(cur) + "/" + Kit.Figure(target);
        ObjNext.SetActive(cur < target);
        TxtNext.Value = Kit.Figure(cur < target ? target - cur : 0);
        if (VipMemberInfo.GetVipCfgData(_data.Id, task.ID) is { } vip)
        {
            TxtNextVip.Value = "VIP" + vip.Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens on the first level reached and not claimed, or just before the first not reached; else on the level held.</summary>
    private IEnumerator DelayDoSkip()
    {
        yield return null;

        for (uint level = 1; level <= MostVipLevels && VipMemberInfo.GetDataByLv(level) is { } row; level++)
        {
            if (ActivityMgr.Instance.GetActTaskData(row.ActivityGroup, row.ActivityId) is not { } task || task.State == eActTaskState.IsGot)
            {
                continue;
            }

            int cell = task.State == eActTaskState.CanGet ? (int)level - 1 : (int)level - 2;
            DoSkipTo(Math.Max(0, cell));
            yield break;
        }

        DoSkipTo((int)Player.VipLvl - 1);
    }

    private void InitPortraitBorder()
    {
        uint own = Player.VipMemberInfo.Lv;
        BorderItem.SetActive(false);
        foreach (VipData row in VipMemberInfo.GetAllCfgData().OrderBy(row => row.Level).Where(row => row.Level != 0))
        {
            Node border = BorderItem.Clone(TraParent);
            border.Name = row.Level.ToString(CultureInfo.InvariantCulture);
            border.LocalScale = Vector3.One;
            border.SetActive(true);
            border.Find("i_cur")?.SetActive(row.Level == own);
            border.Find("i_icon")?.GetComponent<Image>()?.Sprite = IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, row.Level);
            border.Find("txt_lv")?.GetComponent<Text>()?.Value = "VIP " + row.Level.ToString(CultureInfo.InvariantCulture);
            if (border.Find("ri_portrait")?.GetComponent<Image>() is { } portrait)
            {
                Util.SetPortraitContent(portrait, Player.PortraitId);
            }

            _lvObjs.Add(border);
        }
    }
}
