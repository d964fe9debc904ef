namespace Tussle.Client.Hud;

/// <summary>One count of a player's card: kills, deaths or assists.</summary>
public sealed class UIPlayerStateIconKDA
{
    public Node Obj = null!;
    public Image Img = null!;
    public Text Txt = null!;
}
