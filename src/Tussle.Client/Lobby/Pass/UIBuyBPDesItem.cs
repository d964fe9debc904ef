namespace Tussle.Client.Lobby.Pass;

/// <summary>One line of what a pass gives: marked when that pass has it, plain when it does not.</summary>
public sealed partial class UIBuyBPDesItem : Component, ITemplateRoot
{
    public Image ImgTag = null!;
    public Sprite SprNot = null!;
    public Sprite SprTag = null!;
    public Text TxtDes = null!;
    public Color ColNot;
    public Color ColTag;

    public Text Init(bool bTag, string des)
    {
        ImgTag.Sprite = bTag ? SprTag : SprNot;
        TxtDes.Value = des;
        TxtDes.Color = bTag ? ColTag : ColNot;
        return TxtDes;
    }
}
