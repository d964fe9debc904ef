namespace Tussle.Client.Hud;

/// <summary>One rune of a player's card: its picture, its level and its name.</summary>
public sealed class UIPlayerStateIconRune
{
    public Image ImgIcon = null!;
    public Image ImgLvBack = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
}
