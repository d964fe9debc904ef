/*
 * Shows a team mate's role portrait, name and ready mark on a card. BuildLayout makes the card and
 * keeps both backgrounds; Refresh can then run again and again, rewriting the card from the
 * player's current state.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A team mate in the role choice, with the role taken.</summary>
[ResourceConfig("UI/Common/UIPlayerPrepareItem")]
public sealed class UIPlayerPrepareItem : PrefabInstance<UIPlayerPrepareItem>, ITemplateRoot
{
    private const float CardWidth = 212;

    public Image Bg = null!;
    public Image Icon = null!;
    public Text NameText = null!;
    public Node ReadyNode = null!;
    public Sprite NormalBgSprite = null!;
    public Sprite SelfBgSprite = null!;

    public Node BuildLayout()
    {
        NormalBgSprite = Art(Surface.CardBlue);
        SelfBgSprite = Art(Surface.CardGreen);
        Icon = Kit.Icon("Player", 44);
        NameText = PlayerText("Name", TextSize.Small).Left();
        ReadyNode = Icon("Check", 22).Node;
        // Wide enough for the longest name that the name picker makes, in any language.
        Node card = Row(Space.Tiny, Icon, NameText, ReadyNode).On(Surface.CardBlue).Pad(new Padding(8, 8, 4, 8)).Size(CardWidth, 60);
        Bg = card.GetComponent<Image>()!;
        return card;
    }

    public void Refresh(BattlePlayer? player)
    {
        // Without a player the card keeps what it showed last.
        if (player is null)
        {
            return;
        }

        // Role 0 means none taken yet: the picture stays as it is and the check mark hides.
        if (player.RoleId != 0)
        {
            Icon.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, player.RoleId);
        }

        ReadyNode.SetActive(player.RoleId != 0);
        NameText.Value = Utility.GetShortString(player.UserName, NameText) ?? "";
        // The host player's own card is green, the others are blue.
        Bg.Sprite = player == GameStuff.HostPlayer ? SelfBgSprite : NormalBgSprite;
    }
}
