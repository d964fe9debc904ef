using Tussle.Data.Dans;

namespace Tussle.Client.Widgets;

/// <summary>The drawings that stand for a player's standing.</summary>
public static class PlayerArt
{
    public static Sprite? GetDanIconSprite(this DanData dan, bool big) =>
        IconSpriteManager.Get(IconSpriteType.Dan, big ? $"b{dan.DanLv}" : $"{dan.DanLv}");

    /// <summary>The arrow in the dan's colours that points at its name.</summary>
    public static Sprite? GetNameArrowSprite(this DanData dan) => IconSpriteManager.Get(IconSpriteType.Dan, $"{dan.DanLv}_a");

    extension(PlayerInfo info)
    {
        /// <summary>The border of the player's VIP level around a large portrait.</summary>
        public Sprite? PortraitBorderSprite => GetPortraitBorder(info.VipLvl, small: false);

        public Sprite? SmallPortraitBorderSprite => GetPortraitBorder(info.VipLvl, small: true);
    }

    public static Sprite? GetPortraitBorder(uint vipLv, bool small)
    {
        string prefix = small ? "s" : "";
        return IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, prefix + vipLv)
            ?? IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, prefix + "0");
    }
}
