namespace Tussle.Data.Bag;

/// <summary>A crafting material. The bag keeps none.</summary>
public sealed class GoodsMaterial : GoodsData;
