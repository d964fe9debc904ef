namespace Tussle.Client.Lobby.Runes;

/// <summary>One rune cell of a dan card.</summary>
public sealed class UIDanRuneCell
{
    public Node Obj = null!;
    public Image Img = null!;
    public Text Txt = null!;
}
