using Tussle.Data.Dans;

namespace Tussle.Client.Widgets;

/// <summary>The drawings that stand for a player's standing.</summary>
public static class PlayerArt
{
    public static Sprite? GetDanIconSprite(this DanData dan, bool big) =>
        IconSpriteManager.Get(IconSpriteType.Dan, big ? $"b{dan.DanLv}" : $"{dan.DanLv}");

    public static Sprite? GetPortraitBorder(uint vipLv, bool small)
    {
        string prefix = small ? "s" : "";
        return IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, prefix + vipLv)
            ?? IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, prefix + "0");
    }
}
