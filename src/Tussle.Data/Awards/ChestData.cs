using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Awards;

/// <summary>What a chest promises at a level, and its pictures.</summary>
public sealed class ChestData
{
    private const uint DefaultResId = 1;

    /// <summary>Level 0 stands for the own player's.</summary>
    public ChestData(uint chestId, uint roleLv)
    {
        BaseData = ResManager.Instance.GetBoxDataById(chestId, roleLv);
    }

    public BoxData? BaseData { get; }

    /// <summary>The number of the chest's look.</summary>
    public uint ResId => BaseData is { ResId: > 0 } row ? row.ResId : DefaultResId;

    public int MoneyMin => Figure(BOXDESCTYPE.MoneyLower);

    public int MoneyMax => Figure(BOXDESCTYPE.MoneyUpper);

    public int DiamondMin => Figure(BOXDESCTYPE.DiamondLower);

    public int DiamondMax => Figure(BOXDESCTYPE.DiamondUpper);

    public int RuneCount => Figure(BOXDESCTYPE.CardCount);

    /// <summary>How many of the runes are purple.</summary>
    public int RuneSpcLv1 => Figure(BOXDESCTYPE.PurplecardCount);

    /// <summary>How many of the runes are orange.</summary>
    public int RuneSpcLv2 => Figure(BOXDESCTYPE.OrangecardCount);

    public bool HasMoney => MoneyMin != 0 || MoneyMax != 0;

    public bool HasDiamond => DiamondMin != 0 || DiamondMax != 0;

    public bool HasRune => RuneCount > 0;

    public Sprite? GetCloseSprite() => Picture("chest_{0}_0");

    public Sprite? GetOpenedSprite() => Picture("chest_{0}_1");

    public Sprite? GetSmallCloseSprite() => Picture("schest_{0}_0");

    public Sprite? GetSmallOpenedSprite() => Picture("schest_{0}_1");

    private int Figure(BOXDESCTYPE type) => (int)(BaseData?.DescItems.LastOrDefault(item => item.Type == type)?.Count ?? 0);

    private Sprite? Picture(string format) => IconSpriteManager.Get(IconSpriteType.Chest, string.Format(format, ResId));
}
