/*
 * Shows one entry of the level purchase list in a scroll cell, which the list fills through
 * SetFillParam.
 */
namespace Tussle.Client.Lobby.Pass;

/// <summary>An award that bought levels would unlock, on the background of its track.</summary>
public sealed partial class UIBPShowAwardItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Image ImgBg = null!;
    public Sprite[] SprBgs = [];
    public UIAwardItem? AwdItem;

    private BPShowAwardData? _data;

    public BPShowAwardData? Data => _data;

    public void SetFillParam(object? p, int idx)
    {
        // Entries are compared by reference, so an equal but new object is bound again; null or
        // another type changes nothing.
        if (p is not BPShowAwardData data || data == _data)
        {
            return;
        }

        _data = data;
        ImgBg.Sprite = SprBgs[data.IsHonour ? 1 : 0];
        if (AwdItem is not null && data.Awd is not null)
        {
            AwdItem.InitAward(data.Awd, null, true);
        }
    }
}
