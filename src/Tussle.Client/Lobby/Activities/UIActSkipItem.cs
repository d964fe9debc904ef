using Tussle.Data.Activities;

namespace Tussle.Client.Lobby.Activities;

/// <summary>A picture of an activity that leads somewhere when tapped.</summary>
public sealed partial class UIActSkipItem : Component, ITemplateRoot
{
    public RawImage RISkip = null!;

    private ActivityPicSkipData? _data;

    public ActivityPicSkipData? Data => _data;

    public void Init(ActivityPicSkipData? data)
    {
        _data = data;
        if (data is null)
        {
            Node.SetActive(false);
            return;
        }

        byte[]? bytes = ResUtility.ReadAssestBytes(data.PicPath);
        PixelTexture? texture = bytes is { Length: > 0 } ? PixelTexture.Decode(bytes) : null;
        if (texture is null || Node.GetComponent<LayoutElement>() is not { } element)
        {
            return;
        }

        element.PreferredHeight = texture.Height;
        RISkip.Texture = texture;
        RISkip.Size(texture.Width, texture.Height);
    }

    public void OnClick() => _data?.DoSkip();
}
