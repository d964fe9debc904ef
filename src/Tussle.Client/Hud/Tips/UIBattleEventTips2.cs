/*
 * Shows one message on one of two plates that share a spot, blue for the viewer's own camp and red
 * otherwise. BuildLayout puts both plates under one canvas group, and Show picks the plate, sets
 * the words and starts the fade. Initialize enters both plates in the announcement column and
 * Uninitialize takes them out, so the layout has to exist before Initialize runs.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The banner for what a whole camp achieved.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIBattleEventTips2")]
public sealed class UIBattleEventTips2 : FadingBanner<UIBattleEventTips2>
{
    public Node SelfNode = null!;
    public Node EnemyNode = null!;
    public Text MsgSelf = null!;
    public Text MsgEnemy = null!;

    public static void Show(uint camp, string tips, float hideTime)
    {
        // With tips off this returns before Instance is touched, so a banner already up keeps its
        // words.
        if (!HudFacts.ShowsTips)
        {
            return;
        }

        UIBattleEventTips2 banner = Instance;
        banner.SelfNode.SetActive(HudFacts.IsOwnCamp(camp));
        banner.EnemyNode.SetActive(!HudFacts.IsOwnCamp(camp));
        // Both texts are set whichever plate is active, so the hidden one keeps no older message.
        banner.MsgSelf.Value = tips;
        banner.MsgEnemy.Value = tips;
        banner.FadeIn(hideTime);
    }

    public static void Hide() => HideWindow();

    public override Node BuildLayout()
    {
        Node styles = Layer("Styles",
            SelfNode = Style(Surface.CardBlue, MsgSelf = Text("Self")),
            EnemyNode = Style(Surface.CardRed, MsgEnemy = Text("Enemy")));
        CanvasGroup = styles.Ghostly().Attach(new CanvasGroup());
        AnnouncementColumn.GiveWayToNames(SelfNode);
        AnnouncementColumn.GiveWayToNames(EnemyNode);
        return Overlay(WindowOrder.Hud + 4, styles);
    }

    protected override void Initialize()
    {
        base.Initialize();
        AnnouncementColumn.Join(AnnouncementColumn.CampEvent, SelfNode);
        AnnouncementColumn.Join(AnnouncementColumn.CampEvent, EnemyNode);
    }

    protected override void Uninitialize()
    {
        AnnouncementColumn.Leave(SelfNode);
        AnnouncementColumn.Leave(EnemyNode);
        base.Uninitialize();
    }

    private static Node Style(Surface surface, Text text) => Row(text).On(surface).Pad(new Padding(24, 8)).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top);
}
