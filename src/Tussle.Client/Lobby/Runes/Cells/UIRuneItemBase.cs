namespace Tussle.Client.Lobby.Runes;

/// <summary>A rune's icon and name, which tells what the rune does while it is pressed.</summary>
[ResourceConfig("UI/Hall/UIRuneItemBase")]
public sealed partial class UIRuneItemBase : Component, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Text TxtName = null!;

    private RuneData? _data;

    /// <summary>Set by the cell's press control; a press shows the rune's tip.</summary>
    public bool OnPressed
    {
        set
        {
            if (_data is not null)
            {
                RuneLooks.ShowTip(ImgIcon.Node, _data);
            }
        }
    }

    public void Init(RuneData rd)
    {
        _data = rd;
        int quality = (int)rd.Quality;
        ImgIcon.Sprite = rd.GetRuneSprite();
        ImgIcon.SetNativeSize();
        TxtName.Value = rd.BaseData?.Name ?? "";
        TxtName.Color = GlobalConfig.Instance.GetRuneNameColor(quality);
        if (TxtName.Node.GetComponent<OutlineEx>() is { } outline)
        {
            outline.EffectColor = GlobalConfig.Instance.GetRuneNameOutlineColor(quality);
        }
    }

    private void Press(PointerEventData pointer) => OnPressed = true;
}
