/*
 * Shows one battle event at a time: an optional player portrait and name, a message and an
 * optional event icon. A show request fills the single shared window, then starts the fade cycle
 * of the base class, which steps the alpha on each update and finally hides the window. A new
 * request overwrites the old content and restarts the cycle. The layout must be built before
 * initialization, which reads the canvas group made there.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The banner for what a player did or signalled.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIBattleEventTips")]
public sealed class UIBattleEventTips : FadingBanner<UIBattleEventTips>
{
    public Node RoleIconNode = null!;
    public Image RoleBg = null!;
    public Sprite[] RoleBgSprite = [];
    public Image RoleIcon = null!;
    public Text PlayerName = null!;
    public Text Msg = null!;
    public Node EventTypeNode = null!;
    public Image EventTypeIcon = null!;
    public Sprite[] SignalTypeSprites = [];

    /// <summary>
    /// Requests made while tips are off are dropped, not queued. A hideTime of 0 or less falls back
    /// to HideTime: at 2 seconds, fade-out starts then and the window hides at 2.5.
    /// </summary>
    public static void Show(BattlePlayer? player, string tips, int evtType, float hideTime)
    {
        if (HudFacts.ShowsTips)
        {
            Instance.Fill(player, tips, evtType);
            Instance.FadeIn(hideTime);
        }
    }

    public static void Hide() => HideWindow();

    /// <summary>Fades the banner out early while it still says this, as when what it tells of is over.</summary>
    public static void FadeOutIfSaying(string tips)
    {
        // Matching the text leaves a newer, different message alone.
        if (HasInstance && Instance.Msg.Value == tips)
        {
            Instance.FadeOutNow();
        }
    }

    public override Node BuildLayout()
    {
        RoleBgSprite = [Art("Hud/Bars/FrameSelf"), Art("Hud/Bars/FrameEnemy")];
        // The order is the evtType contract: 0 sword, 1 shield, 2 flag.
        SignalTypeSprites = [Art("UI/Icons/Sword"), Art("UI/Icons/Shield"), Art("UI/Icons/Flag")];
        Node banner = Row(Space.Small,
            RoleIconNode = Stack(RoleBg = IconSlot("Frame", 36), RoleIcon = IconSlot("Portrait", 34)).Size(36),
            PlayerName = PlayerText("Name", TextSize.Small).Colored(Palette.Gold),
            Msg = Text("Msg"),
            EventTypeNode = Stack(EventTypeIcon = IconSlot("Event", 28)).Size(28));
        CanvasGroup = banner.On(Surface.Shade).Pad(new Padding(14, 6)).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top).Attach(new CanvasGroup());
        Node window = Overlay(WindowOrder.Hud + 3, banner.Ghostly());
        AnnouncementColumn.GiveWayToNames(banner, fades: window);
        return window;
    }

    protected override void Initialize()
    {
        base.Initialize();
        AnnouncementColumn.Join(AnnouncementColumn.PlayerEvent, CanvasGroup.Node);
    }

    protected override void Uninitialize()
    {
        AnnouncementColumn.Leave(CanvasGroup.Node);
        base.Uninitialize();
    }

    private void Fill(BattlePlayer? player, string tips, int evtType)
    {
        // Without a player, the previous portrait and name stay set but hidden.
        RoleIconNode.SetActive(player is not null);
        PlayerName.Node.SetActive(player is not null);
        if (player is not null)
        {
            RoleBg.Sprite = RoleBgSprite[HudFacts.IsOwnCamp(player.CampId) ? 0 : 1];
            RoleIcon.Sprite = HudFacts.Portrait(player.RoleId);
            PlayerName.Value = player.UserName;
        }

        Msg.Value = tips;
        // An evtType outside the array, such as -1 or 3, gives null, which hides the icon's node.
        EventTypeIcon.Sprite = SignalTypeSprites.ElementAtOrDefault(evtType);
        EventTypeNode.SetActive(EventTypeIcon.Sprite is not null);
    }
}
