using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Data.Icons;

/// <summary>Hands out player portraits by name. Portraits are never downloaded: all are icons of the game's own.</summary>
[AutoCreateSingleton]
public sealed class NetTextureManager : Singleton<NetTextureManager>
{
    public const string RolePortraitPrefix = "~";

    private const string DefaultPortrait = "1";

    /// <summary>No portrait comes from the network.</summary>
    public Texture? GetNetTexture(string texName) => null;

    public Texture? GetPortraitTexture(string texName) => GetPortraitSprite(texName)?.Texture;

    public void GetPortraitTexture(string texName, ref RawImage img) => img.Texture = GetPortraitTexture(texName);

    /// <summary>The portrait of that name, else the default one.</summary>
    public Sprite? GetPortraitSprite(string resName) =>
        IconSpriteManager.Get(IconSpriteType.PlayerPortrait, resName) ?? IconSpriteManager.Get(IconSpriteType.PlayerPortrait, DefaultPortrait);
}
