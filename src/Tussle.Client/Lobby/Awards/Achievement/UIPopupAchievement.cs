using Tussle.Data.Achievements;
using AchievementData = Tussle.Data.Achievements.AchievementData;

namespace Tussle.Client.Lobby.Awards;

/// <summary>A banner that announces an achievement reached, with its group's stars, and goes by itself.</summary>
[ResourceConfig("UI/Hall/Achievement/UIPopupAchievement")]
public sealed partial class UIPopupAchievement : UIMenu<UIPopupAchievement>
{
    public Text TxtTitle = null!;
    public UIStar[] Stars = [];
    public Node ObjShow = null!;
    public ClipPlayer Ani = null!;

    /// <summary>The layer that carries the banner; moved down when the banner would hide the window's buttons.</summary>
    public Node BannerPlace = null!;

    [NotCloned]
    private readonly ReachableControls _reachable = new();

    private const float ReleaseSeconds = 0.25f;

    private AchievementData? _achieveData;

    public static void Show(AchievementData ad) => ShowPopup().ShowAchieve(ad);

    public void ShowAchieve(AchievementData? ad)
    {
        CancelCall(Close);
        if (ad is not { BaseData: { } row, Group: { } group })
        {
            Close();
            AchievementMgr.Instance.IsShowing = false;
            return;
        }

        ObjShow.SetActive(true);
        _achieveData = ad;
        TxtTitle.Value = row.Name;
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Node.SetActive(i < group.TotalStarCnt);
            Stars[i].SetState(i < ad.StarCnt);
        }

        StopAllCoroutines();
        StandClearOfButtons();
        StartCoroutine(DoEnd());
    }

    /// <summary>Steps the banner down to the first place that hides none of the buttons under it, or the one that hides fewest.</summary>
    public void StandClearOfButtons()
    {
        LayoutRebuilder.RebuildNow();
        List<Rect> controls = _reachable.FindOutside(Node);
        Rect screen = Node.RectTransform.WorldRect;
        Vector2 size = ObjShow.RectTransform.Rect.Size;
        float bestStep = StepsDown[0];
        int fewestCovered = int.MaxValue;
        foreach (float step in StepsDown)
        {
            var there = new Rect(new Vector2(screen.Center.X - (size.X / 2), screen.YMax - BannerTop - step - size.Y), size);
            int covered = ReachableControls.CountOverlapping(controls, there);
            if (covered < fewestCovered)
            {
                (bestStep, fewestCovered) = (step, covered);
            }
        }

        BannerPlace.RectTransform.AnchoredPosition = new Vector2(0, -bestStep);
    }

    public IEnumerator DoEnd()
    {
        Ani.Restart();
        yield return Wait.Seconds(Ani.GetLength());
        ObjShow.SetActive(false);
        yield return Wait.Seconds(ReleaseSeconds);
        AchievementMgr.Instance.IsShowing = false;
        CallLater(Close, ReleaseSeconds);
    }

    // A banner taken down early, at a logout say, must still let the next one follow.
    protected override void Uninitialize()
    {
        base.Uninitialize();
        AchievementMgr.Instance.IsShowing = false;
    }
}
