/*
 * Draws a skin card's quality and icon from the skin row that SkinRowOf finds through the card's
 * TargetId.
 */
using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Bag;

/// <summary>A card that lends a skin for some days.</summary>
public sealed class GoodsSkinCard(ExperienceCardData? row) : GoodsCard(ITEMTYPE.SkinExperienceCard, row)
{
    public int SkinQuality { get; } = (int)(SkinRowOf(row)?.Quality ?? 1);

    public override Sprite? GetIconSprite()
    {
        if (BaseData is null)
        {
            return null;
        }

        // Without a skin row or HeadPicId the role's portrait is used, its id being the skin id
        // divided by SkinsPerRole, remainder dropped.
        return SkinRowOf(BaseData) is { HeadPicId: not 0 } skin
            ? IconSpriteManager.Get(IconSpriteType.PlayerPortrait, skin.HeadPicId)
            : IconSpriteManager.Get(IconSpriteType.RolePortrait, BaseData.TargetId / SkinData.SkinsPerRole);
    }

    private static Msg.SkinData? SkinRowOf(ExperienceCardData? card) => card is null ? null : new SkinData(card.TargetId).BaseData;
}
