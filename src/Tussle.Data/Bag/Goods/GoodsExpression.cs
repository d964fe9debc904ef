namespace Tussle.Data.Bag;

/// <summary>An emote for battles. It has a picture of its own in place of an icon.</summary>
public sealed class GoodsExpression(CommonExpressionData? row = null) : GoodsWearable(ITEMTYPE.Expression, row);
