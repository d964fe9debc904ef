/*
 * Shows one rune's sprite and its name painted by quality, and keeps the rune so that a tap can
 * hand it to the catalogue, which shows the tip above the icon.
 */
namespace Tussle.Client.Lobby.Runes;

/// <summary>One rune in the catalogue, which tells what it does when tapped.</summary>
[ResourceConfig("UI/Hall/UIHallRuneTJRuneItem")]
public sealed partial class UIHallRuneTJRuneItem : Component, ITemplateRoot
{
    public Image ImgIcon = null!;
    public Text TxtName = null!;

    /// <summary>
    /// The level passed down by the group, which is the one that unlocks the rune.
    /// </summary>
    private uint _playerLv = 1;
    private RuneData? _rd;

    public void Init(uint playerLv, RuneData rd)
    {
        _playerLv = playerLv;
        _rd = rd;
        ImgIcon.Sprite = rd.GetRuneSprite();
        ImgIcon.SetNativeSize();
        TxtName.Value = rd.BaseData?.Name ?? "";
        RuneLooks.PaintName(TxtName, (int)rd.Quality);
    }

    public void OnClick()
    {
        // A tap before Init, or without a catalogue instance, does nothing.
        if (UIHallRuneTJ.HasInstance && _rd is not null)
        {
            UIHallRuneTJ.Instance.ShowRuneTips(ImgIcon.Node, _rd, _playerLv);
        }
    }
}
