using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The general activities, after a fixed recommended entry whose two pictures lead to the battle pass and to the new mode.</summary>
[ResourceConfig("UI/Hall/UIHallActivity")]
public sealed partial class UIHallActivity : ActivityPage<UIHallActivity>
{
    public UIActivityItem RecItem = null!;

    private ActivityData _recActData = null!;

    public ActivityData Recommended => _recActData;

    /// <summary>Index 0 is the recommended entry, 1 the first server activity.</summary>
    public void SkipTo(int index)
    {
        if (index >= 0 && index < _items.Count)
        {
            Select(_items[index]);
        }
    }

    protected override List<ActivityData> ListedActivities() =>
        ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.Common, eActivityTabType.General);

    protected override void ChooseFirst()
    {
        _recActData = new ActivityData();
        _recActData.GetAllSkipData().Add(new ActivityPicSkipData(eActivitySkipType.MLA, "1_zhishi_057"));
        _recActData.GetAllSkipData().Add(new ActivityPicSkipData(eActivitySkipType.NewPvp, "1_zhishi_058"));
        RecItem.Init(_recActData);
        RecItem.Btn.OnClick.RemoveAllListeners();
        Node rec = RecItem.Node;
        RecItem.Btn.OnClick.AddListener(() => OnClickItem(rec));
        _items.Insert(0, RecItem);
        _curActData = _recActData;
    }
}
