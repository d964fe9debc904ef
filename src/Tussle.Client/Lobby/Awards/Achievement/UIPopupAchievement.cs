using Tussle.Client.Guide;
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

    /// <summary>How far apart the places are that the banner tries when each of its own lies on a button.</summary>
    private const float SearchStep = 8;

    /// <summary>The room kept between the banner and the screen's edges.</summary>
    private const float ScreenMargin = 4;

    private AchievementData? _achieveData;
    private bool _madeWayForMentor;

    /// <summary>How many buttons the banner's place covered when it was chosen: more later means a window opened under it.</summary>
    private int _coveredWhenPlaced;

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
        _madeWayForMentor = false;
        StandClearOfButtons();
        StartCoroutine(DoEnd());
    }

    // Pip may begin to speak while the banner shows, such as over the lobby after a newcomer's first won match: the banner
    // then steps off his words, once. A window may open under it, such as a room opened from the lobby just after the banner
    // came up over a screen with no window: the banner then steps off the buttons that came with it.
    protected override void OnLateUpdate()
    {
        if (!ObjShow.ActiveSelf)
        {
            return;
        }

        Rect here = CurrentPlace();
        if (!_madeWayForMentor && MentorsWords() is { } words && words.Overlaps(here))
        {
            _madeWayForMentor = true;
            StandClearOfButtons();
            return;
        }

        if (CountCovered(_reachable.FindOutside(Node), here) > _coveredWhenPlaced)
        {
            StandClearOfButtons();
        }
    }

    /// <summary>
    /// Moves the banner to the first place that hides none of the buttons under it, greyed or not, or the one that hides
    /// fewest. The mentor's words count for more than every button: a place over them is taken only when each place is over
    /// them.
    /// </summary>
    public void StandClearOfButtons()
    {
        LayoutRebuilder.RebuildNow();
        List<Rect> controls = _reachable.FindOutside(Node);
        Rect? mentor = MentorsWords();
        Vector2 best = Places[0];
        int fewestCovered = int.MaxValue;
        foreach (Vector2 place in Places)
        {
            Rect there = PlaceAt(place);
            int covered = CountCovered(controls, there);
            if (mentor is { } words && words.Overlaps(there))
            {
                covered += controls.Count + _reachable.Greyed.Count + 1;
            }

            if (covered < fewestCovered)
            {
                (best, fewestCovered) = (place, covered);
            }
        }

        // Clear of the buttons, the banner may still lie on a window's words, such as a room's line of modes, for its whole time.
        List<Rect> labels = [.. _reachable.FindLabelsOutside(Node)];
        bool onWords = ReachableControls.CountOverlapping(labels, PlaceAt(best)) > 0;
        if (fewestCovered > 0 || onWords)
        {
            // A place that leaves the page's title in view too comes first.
            List<Rect> panels = [.. _reachable.FindPanelsOutside(Node)];
            List<Rect> words = [.. panels, .. labels];
            List<Rect> fallback = fewestCovered > 0 ? panels : labels;
            best = NearestPlaceOff(words, controls, mentor) ?? NearestPlaceOff(fallback, controls, mentor) ?? best;
        }

        BannerPlace.RectTransform.AnchoredPosition = new Vector2(best.X, -best.Y);
        _coveredWhenPlaced = CountCovered(controls, PlaceAt(best));
    }

    /// <summary>The buttons under a place, greyed or not, of those the last search found.</summary>
    private int CountCovered(List<Rect> controls, Rect there) =>
        ReachableControls.CountOverlapping(controls, there) + ReachableControls.CountOverlapping(_reachable.Greyed, there);

    private Rect CurrentPlace()
    {
        Vector2 anchored = BannerPlace.RectTransform.AnchoredPosition;
        return PlaceAt(new Vector2(anchored.X, -anchored.Y));
    }

    /// <summary>
    /// Where every place lies on a button, as over the daily tasks' rows: the place nearest the first that lies on no button,
    /// greyed or not, none of the mentor's words and none of the parts given, such as the window's panels and cards where
    /// its rows stand, which leaves the title row of a page. None where there is no such place.
    /// </summary>
    private Vector2? NearestPlaceOff(List<Rect> parts, List<Rect> controls, Rect? mentor)
    {
        Rect screen = Node.RectTransform.WorldRect;
        Vector2 size = ObjShow.RectTransform.Rect.Size;
        Vector2 first = PlaceAt(Places[0]).Center;
        float highest = ScreenMargin - BannerTop;
        float lowest = screen.Height - BannerTop - size.Y - ScreenMargin;
        float widest = (screen.Width - size.X) / 2 - ScreenMargin;
        Vector2? nearest = null;
        float shortest = float.MaxValue;
        for (float down = highest; down <= lowest; down += SearchStep)
        {
            for (float right = -widest; right <= widest; right += SearchStep)
            {
                Vector2 place = new Vector2(right, down);
                Rect there = PlaceAt(place);
                float distance = Vector2.Distance(there.Center, first);
                bool clear = distance < shortest && ReachableControls.CountOverlapping(controls, there) == 0
                    && ReachableControls.CountOverlapping(_reachable.Greyed, there) == 0
                    && ReachableControls.CountOverlapping(parts, there) == 0 && !(mentor is { } words && words.Overlaps(there));
                if (clear)
                {
                    (nearest, shortest) = (place, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>Where the banner rests once it has come in, shifted and stepped down so far.</summary>
    private Rect PlaceAt(Vector2 place)
    {
        Rect screen = Node.RectTransform.WorldRect;
        Vector2 size = ObjShow.RectTransform.Rect.Size;
        return new Rect(new Vector2(screen.Center.X - (size.X / 2) + place.X, screen.YMax - BannerTop - place.Y - size.Y), size);
    }

    private static Rect? MentorsWords() =>
        UIGuideIconTips.HasInstance && UIGuideIconTips.Instance.Node.ActiveInHierarchy ? UIGuideIconTips.Instance.Content.WorldRect : null;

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
