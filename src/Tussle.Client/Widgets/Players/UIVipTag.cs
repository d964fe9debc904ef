using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>
/// The month-card badge beside a player's name or portrait: one look for an ordinary player and one for a holder of the
/// card, in its picture and, where the badge has them, its label's colour and outline.
/// </summary>
public sealed class UIVipTag : Component
{
    public Image? Img;
    public Sprite? SprNormal;
    public Sprite? SprVip;
    public Text? Txt;
    public Color ColNormal = Color.White;
    public Color ColVip = Color.White;
    public OutlineEx? TxtOut;
    public Color ColOutNormal = Color.White;
    public Color ColOutVip = Color.White;

    private bool _bVip;

    public bool IsVip => _bVip;

    /// <summary>
    /// The plain badge of the lobby's player screens: a grey card that turns gold for a holder of the card. It is no gem, so
    /// that it is not read as the VIP level's badge.
    /// </summary>
    public static UIVipTag Build(string name, float size = 28)
    {
        Image image = Icon("MonthCardNormal", size);
        var tag = new UIVipTag { Img = image, SprNormal = Art("MonthCardNormal"), SprVip = Art("MonthCard") };
        return image.Named(name).Attach(tag);
    }

    public void SetVip(bool bVip)
    {
        _bVip = bVip;
        Refresh();
    }

    public void Refresh()
    {
        if (Img is not null && SprNormal is not null && SprVip is not null)
        {
            Img.Sprite = _bVip ? SprVip : SprNormal;
        }

        Txt?.Color = _bVip ? ColVip : ColNormal;
        TxtOut?.EffectColor = _bVip ? ColOutVip : ColOutNormal;
    }

    protected override void OnCreate() => Refresh();
}
