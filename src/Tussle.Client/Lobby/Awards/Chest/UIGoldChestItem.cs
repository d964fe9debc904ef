namespace Tussle.Client.Lobby.Awards;

/// <summary>The fee of a gold chest in the lobby: a currency's icon and an amount, filled in by whoever shows it.</summary>
[ResourceConfig("UI/Hall/UIGoldChestItem")]
public sealed class UIGoldChestItem : PrefabInstance<UIGoldChestItem>, ITemplateRoot
{
    public Text txtFeeCount = null!;
    public Image imgFeeType = null!;
    public Sprite? sprMoney;
    public Sprite? sprDiamond;

    public Node BuildLayout()
    {
        sprMoney = Kit.TokenArt(ITEMTYPE.Money);
        sprDiamond = Kit.TokenArt(ITEMTYPE.Diamond);
        imgFeeType = Kit.IconSlot("FeeType", 28);
        imgFeeType.Sprite = sprMoney;
        txtFeeCount = Kit.Text("FeeCount", TextSize.Body);
        return Kit.Row(Space.Tiny, imgFeeType, txtFeeCount).Named("GoldChestItem").On(Surface.Pill).Pad(new Padding(4, 12, 2, 2));
    }
}
