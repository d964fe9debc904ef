using Tussle.Engine.UI;

namespace Tussle.Engine.Services;

/// <summary>
/// Keeps the <see cref="Image"/> or <see cref="RawImage"/> on its node showing a key's picture in the current language.
/// </summary>
public sealed class UITexLocalization : LocalizedComponent
{
    private string? _key;
    private Image? _img;

    /// <summary>The raw image to fill, if it is not the one on this node.</summary>
    public RawImage? RawImg { get; set; }

    public bool KeepNativeSize { get; set; } = true;

    public string? Key
    {
        get => _key;
        set
        {
            if (_key != value)
            {
                _key = value;
                Refresh();
            }
        }
    }

    public override void Refresh()
    {
        if (_img.IsAlive())
        {
            _img.Sprite = Localization.GetSprite(_key);
            if (KeepNativeSize)
            {
                _img.SetNativeSize();
            }
        }
        else if (RawImg.IsAlive())
        {
            RawImg.Texture = Localization.GetTexture(_key);
            if (KeepNativeSize)
            {
                RawImg.SetNativeSize();
            }
        }
    }

    protected override void OnCreate()
    {
        _img = GetComponent<Image>();
        RawImg ??= GetComponent<RawImage>();
        FollowLanguage();
    }
}
