using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Bag;

/// <summary>A card that lends a role for some days.</summary>
public sealed class GoodsRoleCard(ExperienceCardData? row = null) : GoodsCard(ITEMTYPE.RoleExperienceCard, row)
{
    public override Sprite? GetIconSprite() =>
        BaseData is null ? null : IconSpriteManager.Get(IconSpriteType.RolePortrait, BaseData.TargetId);
}
