using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The kill feed: a ring of rows, the newest on top, each shown for four seconds.</summary>
public sealed class UIBattleTips : Component, ITemplateRoot
{
    public UIBattleTipsItem[] Items = [];

    /// <summary>The whole feed's opacity, lowered while its lines stand over a hero's name.</summary>
    public CanvasGroup Group = null!;

    private const int RowCount = 4;

    /// <summary>Below the menu and the mode's goal line, which stay; the feed's lines come and go.</summary>
    public const float FeedTop = 100;

    public const float FeedLeft = 8;

    /// <summary>Where the feed's lines end, from the screen's left edge.</summary>
    public const float FeedRight = FeedLeft + UIBattleTipsItem.LineWidth;
    private const float LineSeconds = 4;

    // Faint enough that a name under the feed reads through it, and changing over a sixth of a second, so that a hero walking
    // along the feed's edge makes it neither blink nor lag.
    private const float GivenWayAlpha = 0.25f;
    private const float FadePerSecond = 6;

    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    private int _addCnt;
    private int _removeCnt;

    public static void Warmup()
    {
        if (!RoleDataMgr.HasInstance)
        {
            return;
        }

        foreach (RoleData role in RoleDataMgr.Instance.GetAllRoleDatas())
        {
            HudFacts.Portrait(role.ID);
        }
    }

    public Node BuildLayout()
    {
        Items = [.. Enumerable.Range(0, RowCount).Select(_ => Part<UIBattleTipsItem>())];
        Node feed = Column(Space.Tiny, Items).At(Alignment.UpperLeft, FeedLeft, -FeedTop).Ghostly();
        Group = feed.Attach(new CanvasGroup());
        return feed;
    }

    public void AddTips(uint camp, string text) => Add(null, null, camp, text);

    public void AddTips(BattlePlayer player, string text) => Add(player, null, player.CampId, text);

    public void AddTips(BattlePlayer p1, BattlePlayer p2, string text) => Add(p1, p2, p1.CampId, text);

    public void Clear()
    {
        _removeCnt = _addCnt;
        foreach (UIBattleTipsItem item in Items)
        {
            item.Group.Alpha = 0;
        }
    }

    protected override void OnCreate() => Clear();

    protected override void OnUpdate()
    {
        DropTheOldestLineWhenItsTimeIsUp();
        GiveWayToTheNamesUnderTheLines();
    }

    private void DropTheOldestLineWhenItsTimeIsUp()
    {
        UIBattleTipsItem oldest = Items[_removeCnt % Items.Length];
        if (_removeCnt < _addCnt && Clock.RealTime - oldest.InitTime > LineSeconds)
        {
            _removeCnt++;
            oldest.Group.Alpha = 0;
        }
    }

    // The feed stands over the field's upper left, where the fight near a base may be: a player must still read who is there.
    private void GiveWayToTheNamesUnderTheLines()
    {
        float wanted = CoversAName() ? GivenWayAlpha : 1;
        Group.Alpha = FloatMath.MoveTowards(Group.Alpha, wanted, FadePerSecond * Clock.UnscaledDeltaTime);
    }

    private bool CoversAName()
    {
        if (_removeCnt == _addCnt || BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Names.Clear();
        UnitHud.FillNamesOnScreen(camera, Names);
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        for (int shown = _removeCnt; shown < _addCnt; shown++)
        {
            Rect line = Items[shown % Items.Length].Node.RectTransform.WorldRect;
            foreach ((Rect name, _) in Names)
            {
                if (line.Overlaps(CanvasScaler.ScreenToWorld(name, ui)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Add(BattlePlayer? p1, BattlePlayer? p2, uint camp, string text)
    {
        if (!Enabled)
        {
            return;
        }

        _removeCnt = Math.Max(_removeCnt, _addCnt - Items.Length + 1);
        UIBattleTipsItem item = Items[_addCnt++ % Items.Length];
        item.Node.SetAsFirstSibling();
        item.Init(p1, p2, camp, text, Clock.RealTime);
    }
}
