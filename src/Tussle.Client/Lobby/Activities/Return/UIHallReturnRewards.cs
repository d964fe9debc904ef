using System.Globalization;
using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The returning-player event: a row for each of its tasks, with a claim button and a gift preview, and its days left.</summary>
[ResourceConfig("UI/Hall/Award/UIHallReturnRewards")]
public sealed partial class UIHallReturnRewards : UIMenu<UIHallReturnRewards>
{
    /// <summary>Set by the lobby when it opens the window by itself, so that this happens once a run.</summary>
    public static bool isShowed;

    public Text DeadLine = null!;
    public Node BtnsRoot = null!;
    public ReturnRewardsItem RewardItem = null!;

    private ActivityData? _activityData;
    private List<ActivityTaskData>? _activityTaskData;
    private List<ReturnRewardsItem> _returnRewardItems = [];

    public IReadOnlyList<ReturnRewardsItem> Items => _returnRewardItems;

    public static void Show() => ShowPopup();

    public void SetViewData()
    {
        List<ActivityData> list = ReturnRewardsMgr.Instance.GetReturnActivityList();
        if (list.Count > 0)
        {
            _activityData = list[0];
            _activityTaskData = _activityData.Tasks;
        }
    }

    public void InitView()
    {
        if (_activityData is not { } act || _activityTaskData is not { Count: > 0 } tasks)
        {
            return;
        }

        _returnRewardItems = [];
        foreach (ActivityTaskData task in tasks)
        {
            ReturnRewardsItem row = RewardItem.Spawn(BtnsRoot);
            row.Node.LocalPosition = Vector3.Zero;
            row.Node.LocalScale = Vector3.One;
            row.SetUI(task, act.Id, act.Title ?? "");
            _returnRewardItems.Add(row);
        }

        DeadLine.Value = ReturnRewardsMgr.Instance.LeaveDays.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rows follow the task ids 1, 2, 3, … of the event, so a claimed task marks the row at its id less one.</summary>
    public void UpdateView(int id)
    {
        if (id > 0 && id - 1 < _returnRewardItems.Count)
        {
            _returnRewardItems[id - 1].SetBtnDisable();
        }
    }

    public void OnClickClose() => Close();

    protected override void Initialize()
    {
        base.Initialize();
        ReturnRewardsMgr.Instance.NotifyCall += UpdateView;
        SetViewData();
        InitView();
    }

    protected override void Uninitialize()
    {
        if (ReturnRewardsMgr.HasInstance)
        {
            ReturnRewardsMgr.Instance.NotifyCall -= UpdateView;
        }

        base.Uninitialize();
    }
}
