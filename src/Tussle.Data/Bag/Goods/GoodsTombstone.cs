using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Bag;

/// <summary>A look for the gravestone that marks where the player fell.</summary>
public sealed class GoodsTombstone(CommonExpressionData? row = null) : GoodsWearable(ITEMTYPE.GravestoneSkin, row)
{
    public override Sprite? GetIconSprite() =>
        BaseData is null ? null : IconSpriteManager.Get(IconSpriteType.TombstonePlumling, $"t{Id}");
}
