/*
 * Shows an activity's picture, sized to the image itself, and passes taps on to the activity's
 * data. Init sets the caption first and then loads the picture, so a known kind has its caption
 * even when no picture can be read.
 */
using Tussle.Data.Activities;

namespace Tussle.Client.Lobby.Activities;

/// <summary>A picture of an activity that leads somewhere when tapped.</summary>
public sealed partial class UIActSkipItem : Component, ITemplateRoot
{
    public RawImage RISkip = null!;
    public Node ObjCaption = null!;
    public Text TxtTitle = null!;
    public Text TxtDes = null!;

    /// <summary>What a picture of each kind says it opens: the title and the line under it.</summary>
    private static readonly Dictionary<eActivitySkipType, (string Title, string Des)> Captions = new()
    {
        [eActivitySkipType.MLA] = ("BP_Title", "ActNotice_Skip_MLA"),
        [eActivitySkipType.NewPvp] = ("Room_Title", "Room_RandomMode"),
    };

    private ActivityPicSkipData? _data;

    public ActivityPicSkipData? Data => _data;

    public void Init(ActivityPicSkipData? data)
    {
        // Stored even when null, so that OnClick does nothing for an item without data.
        _data = data;
        if (data is null)
        {
            Node.SetActive(false);
            return;
        }

        ShowCaption(data.SkipType);

        byte[]? bytes = ResUtility.ReadAssestBytes(data.PicPath);
        PixelTexture? texture = bytes is { Length: > 0 } ? PixelTexture.Decode(bytes) : null;
        if (texture is null || Node.GetComponent<LayoutElement>() is not { } element)
        {
            return;
        }

        // The layout height follows the picture: an image 600 wide and 180 high makes the item 180
        // high in place of the 120 it is built with.
        element.PreferredHeight = texture.Height;
        RISkip.Texture = texture;
        RISkip.Size(texture.Width, texture.Height);
    }

    private void ShowCaption(eActivitySkipType kind)
    {
        // For a kind not in the table both texts come back null, so they are used only when the
        // lookup succeeds.
        bool known = Captions.TryGetValue(kind, out (string Title, string Des) caption);
        ObjCaption.SetActive(known);
        if (known)
        {
            TxtTitle.Value = Localization.GetText(caption.Title);
            TxtDes.Value = Localization.GetText(caption.Des);
        }
    }

    public void OnClick() => _data?.DoSkip();
}
