using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The new-player activities of the general tab; it opens on the first of them.</summary>
[ResourceConfig("UI/Hall/UIHallNewerActivity")]
public sealed partial class UIHallNewerActivity : ActivityPage<UIHallNewerActivity>
{
    protected override List<ActivityData> ListedActivities() =>
        ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.General);

    protected override void ChooseFirst() => _curActData = _items.Count > 0 ? _items[0].ActData : null;
}
