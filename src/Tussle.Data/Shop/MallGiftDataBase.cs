using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Shop;

/// <summary>A gift that sells a bundle of the goods table.</summary>
public class MallGiftDataBase : MallGiftData
{
    private const string NoIcon = "0";
    private const string JapaneseSuffix = "_jp";

    private readonly Msg.GoodsData? _gd;
    private List<Award>? _awds;

    public MallGiftDataBase()
    {
    }

    public MallGiftDataBase(ShopData sd)
        : base(sd)
    {
        _gd = GetGoodsData(sd.ItemId);
        InitFromRow(_gd?.Name ?? "");
    }

    /// <summary>The goods row; none when the goods table lacks it.</summary>
    public override object? BaseData => _gd;

    /// <summary>The contents: every award group's awards, in order. Built once, and the same list on every read.</summary>
    public List<Award> Awards => _awds ??= [.. _gd?.LotteryAwards.SelectMany(group => group.Awards) ?? []];

    public Sprite? GetSprite()
    {
        if (_gd is null || _gd.Icon.Length == 0)
        {
            return IconSpriteManager.Get(IconSpriteType.Goods, NoIcon);
        }

        bool isJapanese = Localization.Instance.CurrentLanguage == Localization.Japanese;
        Sprite? variant = isJapanese ? IconSpriteManager.Get(IconSpriteType.Goods, _gd.Icon + JapaneseSuffix) : null;
        return variant ?? IconSpriteManager.Get(IconSpriteType.Goods, _gd.Icon);
    }
}
