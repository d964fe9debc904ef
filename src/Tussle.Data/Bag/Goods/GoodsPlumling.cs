using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Bag;

/// <summary>A look for the ghost that the player becomes in survival mode.</summary>
public sealed class GoodsPlumling(CommonExpressionData? row = null) : GoodsWearable(ITEMTYPE.PlumlingSkin, row)
{
    public override Sprite? GetIconSprite() =>
        BaseData is null ? null : IconSpriteManager.Get(IconSpriteType.TombstonePlumling, $"c{Id}");
}
