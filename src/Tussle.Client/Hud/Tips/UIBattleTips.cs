using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The kill feed: a ring of rows, the newest on top, each shown for four seconds.</summary>
public sealed class UIBattleTips : Component, ITemplateRoot
{
    public UIBattleTipsItem[] Items = [];

    /// <summary>The whole feed's opacity.</summary>
    public CanvasGroup Group = null!;

    private const int RowCount = 4;

    /// <summary>Below the menu and the mode's goal line, which stay; the feed's lines come and go.</summary>
    public const float FeedTop = 100;

    public const float FeedLeft = 8;

    /// <summary>Where the feed's lines end, from the screen's left edge.</summary>
    public const float FeedRight = FeedLeft + UIBattleTipsItem.LineWidth;
    private const float LineSeconds = 4;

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

        // The feed stands over the field's upper left, where the fight near a base may be. Each line gives way on its own to
        // the names under it, to the badges over them and to the heroes' bodies below them, so the lines beside a hero still
        // tell their news while the one over its name, badge or body fades out: an enemy under a solid line showed only its name.
        foreach (UIBattleTipsItem item in Items)
        {
            item.Look.Node.Attach(new NameGiveWay
            {
                Group = item.Look,
                Parts = [item.Node],
                WithBadges = true,
                WithBodies = true,
                FadedAlpha = NameGiveWay.GoneAlpha,
            });
        }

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
        UIBattleTipsItem oldest = Items[_removeCnt % Items.Length];
        if (_removeCnt < _addCnt && Clock.RealTime - oldest.InitTime > LineSeconds)
        {
            _removeCnt++;
            oldest.Group.Alpha = 0;
        }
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
