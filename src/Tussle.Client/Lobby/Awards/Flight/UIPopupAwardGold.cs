/*
 * Animates a gain by holding the shown counter back with a negative bias and paying it off as
 * icons land. Each public entry opens the popup and starts StartShow with the sprite, sound,
 * target and bias accessors of its currency, so one routine serves them all. StartShow sizes the
 * flight, LaunchIcons gives the pooled nodes their curves, and MoveIcons moves them each frame and
 * raises the bias. At the end the bias is set to zero and the window destroys itself. The biases
 * live in SelfPlayerInfo, so they must not outlast the window.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// Flies a handful of currency icons to the counter of a gain that is already applied, and holds the counter back so that it
/// counts up as they land. The window goes by itself when the flight is over.
/// </summary>
[ResourceConfig("UI/Common/UIPopupAwardGold")]
public sealed partial class UIPopupAwardGold : UIMenu<UIPopupAwardGold>
{
    private const float FlightSeconds = 0.8f;
    private const float LaunchInterval = 0.1f;
    private const int FewestIcons = 5;
    private const int AmountPerIcon = 10;
    private const float StartSpread = 0.05f;
    /// <summary>
    /// Both spreads are shares of the flight's length: over a distance of 400, starts scatter by up
    /// to 20 on each axis and bend points by up to 120.
    /// </summary>
    private const float CurveSpread = 0.3f;

    public Node ObjGold = null!;
    public Node ObjDiamond = null!;
    public Node ObjRoleChip = null!;
    public Node ObjSkinChip = null!;
    public Sprite GoldIcon = null!;
    public Sprite DiamondIcon = null!;
    public Sprite RoleChipIcon = null!;
    public Sprite SkinChipIcon = null!;
    public string GoldAudio = "";
    public string DiamondAudio = "";
    public string RoleChipAudio = "";
    public string SkinChipAudio = "";
    public Node ObjsRoot = null!;

    /// <summary>
    /// Filled by LaunchIcons once the waiting is over; MoveIcons goes through it by index, which
    /// also sets the launch order.
    /// </summary>
    private IconFlyInfo[] _icons = [];

    /// <summary>The icons of the flight in progress, or of the last one.</summary>
    public IReadOnlyList<IconFlyInfo> Icons => _icons;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public static void ShowGold(uint goldCnt, Vector3 startPos, Node? endTra) => ShowPopup().ShowGoldImpl(startPos, goldCnt, endTra);

    public static void ShowDiamond(uint goldCnt, Vector3 startPos, Node? endTra) => ShowPopup().ShowDiamondImpl(startPos, goldCnt, endTra);

    public static void ShowRoleChip(uint rcCnt, Vector3 startPos, Node? endTra) => ShowPopup().ShowRoleChipImpl(startPos, rcCnt, endTra);

    public static void ShowSkinChip(uint scCnt, Vector3 startPos, Node? endTra) => ShowPopup().ShowSkinChipImpl(startPos, scCnt, endTra);

    public void ShowGoldImpl(Vector3 startPos, uint cnt, Node? endTra)
    {
        // A new flight replaces one still running in this window, so two routines never move the
        // same pooled icons.
        StopAllCoroutines();
        StartCoroutine(StartShow(GoldIcon, GoldAudio, startPos, endTra ?? ObjGold, cnt, () => Self.MoneyShowBias, bias => Self.MoneyShowBias = bias));
    }

    public void ShowDiamondImpl(Vector3 startPos, uint cnt, Node? endTra)
    {
        StopAllCoroutines();
        StartCoroutine(StartShow(
            DiamondIcon, DiamondAudio, startPos, endTra ?? ObjDiamond, cnt, () => Self.DiamondShowBias, bias => Self.DiamondShowBias = bias));
    }

    public void ShowRoleChipImpl(Vector3 startPos, uint cnt, Node? endTra)
    {
        StopAllCoroutines();
        StartCoroutine(StartShow(
            RoleChipIcon, RoleChipAudio, startPos, endTra ?? ObjRoleChip, cnt, () => Self.RoleChipShowBias, bias => Self.RoleChipShowBias = bias));
    }

    public void ShowSkinChipImpl(Vector3 startPos, uint cnt, Node? endTra)
    {
        StopAllCoroutines();
        StartCoroutine(StartShow(
            SkinChipIcon, SkinChipAudio, startPos, endTra ?? ObjSkinChip, cnt, () => Self.SkinChipShowBias, bias => Self.SkinChipShowBias = bias));
    }

    public IEnumerator StartShow(Sprite icon, string audioName, Vector3 startPos, Node endNode, uint cnt, Func<int> getter, Action<int> setter)
    {
        while (MustWait())
        {
            // Zero scale hides the icons while the flight waits. The bias is not set yet, so the
            // counter is not held back during the wait.
            ObjsRoot.LocalScale = Vector3.Zero;
            yield return null;
        }

        ObjsRoot.LocalScale = Vector3.One;
        int gain = (int)cnt;
        int objCnt = ObjsRoot.ChildCount;
        // One icon per ten units, at least one and at most the pool: a gain of 35 gives 3, a gain
        // of 4 gives 0 and is raised to 1, and 500 is capped at the pool's size.
        int iconCnt = Math.Max(1, Math.Min(objCnt, gain / AmountPerIcon));
        // The gain is already in the player's total, so the negative bias makes the counter start
        // from the old amount.
        setter(-gain);
        // The division drops the remainder: 35 over 3 icons is 11 each, 33 in all, and the last 2
        // appear when the bias is set to zero at the end.
        int stepCnt = gain / iconCnt;
        int tmpCnt = iconCnt;
        // A small flight is filled up to five icons for looks. tmpCnt keeps the earlier number, so
        // with a gain of 35 three icons count and two only fly along.
        if (iconCnt <= FewestIcons - 1)
        {
            iconCnt = Math.Min(FewestIcons, objCnt);
        }

        Vector3 endPos = endNode.Position;
        float dist = new Vector2(endPos.X - startPos.X, endPos.Y - startPos.Y).Length();
        _icons = LaunchIcons(icon, startPos, iconCnt, tmpCnt, StartSpread * dist, CurveSpread * dist);
        for (int i = iconCnt; i < objCnt; i++)
        {
            ObjsRoot.GetChild(i).SetActive(false);
        }

        float curTime = 0;
        // Icon i sets off after i intervals, so the last of five lands at 0.4 + 0.8 = 1.2 seconds,
        // and the loop's 1.3 leaves one interval to spare.
        while (curTime < FlightSeconds + (LaunchInterval * iconCnt))
        {
            curTime += Clock.DeltaTime;
            // The target is read again each frame because it may move; if it is destroyed, the
            // icons go on to its last known position.
            endPos = endNode.IsAlive() ? endNode.Position : endPos;
            MoveIcons(curTime, endPos, audioName, stepCnt, getter, setter);
            yield return null;
        }

        setter(0);
        DestroyInstance();
    }

    /// <summary>
    /// Clears the four biases together, so that no counter stays held back when the window goes
    /// before StartShow has reached its own reset.
    /// </summary>
    protected override void OnInvisable()
    {
        Self.MoneyShowBias = 0;
        Self.DiamondShowBias = 0;
        Self.RoleChipShowBias = 0;
        Self.SkinChipShowBias = 0;
        base.OnInvisable();
    }

    /// <summary>An award popup hides the flight, and so does a VIP celebration once it has begun; one that still waits does not.</summary>
    private static bool MustWait() => UIPopupVIPUpgrade.HasStarted || UIPopupAward.HasInstance;

    private IconFlyInfo[] LaunchIcons(Sprite icon, Vector3 startPos, int iconCnt, int tmpCnt, float initRandDist, float randDist)
    {
        var iconArray = new IconFlyInfo[iconCnt];
        for (int i = 0; i < iconCnt; i++)
        {
            Node node = ObjsRoot.GetChild(i);
            node.SetActive(true);
            node.GetComponent<Image>()?.Sprite = icon;
            Vector3 start = startPos + new Vector3(Spread(initRandDist), Spread(initRandDist), 0);
            // The bend point is offset from the icon's own start, not from the middle of the path,
            // so the icons fan out first and then converge on the target.
            Vector3 control = start + new Vector3(Spread(randDist), Spread(randDist), 0);
            iconArray[i] = new IconFlyInfo { Node = node, StartPos = start, CtrlPos = control, OnlyShow = i >= tmpCnt };
        }

        return iconArray;
    }

    private void MoveIcons(float curTime, Vector3 endPos, string audioName, int stepCnt, Func<int> getter, Action<int> setter)
    {
        for (int i = 0; i < _icons.Length; i++)
        {
            IconFlyInfo info = _icons[i];
            // Progress runs from 0 to 1 with each icon's delay taken off: at 0.6 seconds icon 2
            // has (0.6 - 0.2) / 0.8 = 0.5. Squaring it to 0.25 makes the icon start slowly and
            // speed up.
            float p = Math.Clamp((curTime - (i * LaunchInterval)) / FlightSeconds, 0, 1);
            float t = p * p;
            info.Node.SetActive(p > 0 && !info.ShowEffect);
            // A quadratic curve: it is at StartPos when t is 0 and at endPos when t is 1, and
            // CtrlPos only pulls it aside.
            info.Node.Position = ((1 - t) * (1 - t) * info.StartPos) + (2 * t * (1 - t) * info.CtrlPos) + (t * t * endPos);
            // ShowEffect marks a landed icon, so its share and its sound come once, although t
            // stays at 1 in the frames that follow.
            if (t < 1 || info.ShowEffect)
            {
                continue;
            }

            if (!info.OnlyShow)
            {
                // The bias is read afresh, since several icons may land in one frame, and capped
                // at zero so the counter cannot show more than the player has.
                setter(Math.Min(0, getter() + stepCnt));
            }

            info.ShowEffect = true;
            info.Node.SetActive(false);
            AudioManager.Instance.PlaySound(audioName, 1.0f);
        }
    }

    private static float Spread(float range) => SceneRandom.Range(-range, range);
}
