using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>The month-card badge beside a player's name: grey for an ordinary player, gold for a holder of the card.</summary>
public sealed class UIVipTag : Component
{
    public Image ImgTag = null!;
    public Sprite SprNormal = null!;
    public Sprite SprVip = null!;

    public bool IsVip { get; private set; }

    public static UIVipTag Build(string name, float size = 28)
    {
        Image image = Icon("Vip", size);
        var tag = new UIVipTag { ImgTag = image, SprNormal = Art("Vip"), SprVip = Art("Vip") };
        return image.Named(name).Attach(tag);
    }

    public void SetVip(bool vip)
    {
        IsVip = vip;
        ImgTag.Sprite = vip ? SprVip : SprNormal;
        ImgTag.Color = vip ? Color.White : Palette.Grey.WithAlpha(0.6f);
    }
}
