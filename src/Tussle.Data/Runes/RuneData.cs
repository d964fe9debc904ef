using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Runes;

/// <summary>One rune with its level and pieces. Messages and tables call runes crystals.</summary>
public sealed class RuneData
{
    public static readonly PbResListHolder<CrystalInfo, CrystalData> CrystalDatas = new("resbin/crystalinfo.bin");
    public static readonly PbResListHolder<CrystalUpgradeInfo, CrystalUpgradeData> UpgradeDatas =
        new("resbin/crystalupgradeinfo.bin");

    private const uint NoTopLevel = uint.MaxValue;

    private static readonly CRYSTALQUALITY[] Qualities = [CRYSTALQUALITY.Common, CRYSTALQUALITY.Rare, CRYSTALQUALITY.Epic];

    private static Dictionary<CRYSTALQUALITY, uint>? _quaMaxLv;
    private static Dictionary<CRYSTALQUALITY, uint>? _runeTransPrice;

    static RuneData()
    {
        ResUtility.ResUpdateCallback += ForgetDerivedValues;
    }

    public RuneData()
    {
    }

    public RuneData(uint id)
    {
        ID = id;
        Lv = 1;
        BaseData = GetDataById(id);
    }

    public uint ID { get; }

    public uint ChipCount { get; set; }

    public uint Lv { get; set => field = Math.Max(value, 1); }

    public CrystalData? BaseData { get; }

    public CRYSTALQUALITY Quality => BaseData?.Quality ?? CRYSTALQUALITY.Common;

    public uint UpgradeNeedChipCount => NextStep?.PieceCount ?? 0;

    /// <summary>The player experience that the next upgrade gives.</summary>
    public uint UpgradeAppExp => NextStep?.AddExp ?? 0;

    public IList<Consume>? UpgradeFee => NextStep?.Consumes;

    /// <summary>Also true when there is no next level.</summary>
    public bool HasEnoughChipToUpgrade => ChipCount >= UpgradeNeedChipCount;

    public bool IsMaxLv => Lv >= GetQualityMaxLv(Quality);

    /// <summary>The gold that all its pieces would be converted into.</summary>
    public uint AllTransformPrices => ChipCount * GetRuneTransformUintPrice(Quality);

    private CrystalUpgradeConsume? NextStep => GetUpdateData()?.UpgradeConsumes.First(step => step.Quality == Quality);

    public static CrystalData? GetDataById(uint id) => CrystalDatas.Datas.FirstOrDefault(row => row.Id == id);

    public static CrystalUpgradeData? GetUpgradeDataByLv(uint lv) => UpgradeDatas.Datas.FirstOrDefault(row => row.Lvl == lv);

    /// <summary>The last level that the upgrade table prices for a quality.</summary>
    /// <summary>A quality that no upgrade row names has no top level, so its runes never count as finished.</summary>
    public static uint GetQualityMaxLv(CRYSTALQUALITY quality) =>
        (_quaMaxLv ??= FindTopLevels()).GetValueOrDefault(quality, NoTopLevel);

    /// <summary>The gold that one surplus piece is worth.</summary>
    public static uint GetRuneTransformUintPrice(CRYSTALQUALITY quality) =>
        (_runeTransPrice ??= FindPiecePrices()).GetValueOrDefault(quality);

    /// <summary>The runes of a table's comma-separated ids. Whatever names no rune is skipped.</summary>
    public static List<RuneData> ParseList(string ids) =>
    [
        .. ids.Split(',')
            .Select(piece => new RuneData(uint.TryParse(piece, out uint id) ? id : 0))
            .Where(rune => rune.ID > 0 && rune.BaseData is not null),
    ];

    public static Sprite? GetDefaultBackSprite() => IconSpriteManager.Get(IconSpriteType.RuneBg, 0);

    public Sprite? GetRuneSprite() => IconSpriteManager.Get(IconSpriteType.RuneIcon, ID);

    public Sprite? GetBackSprite(bool sel) =>
        IconSpriteManager.Get(IconSpriteType.RuneBg, sel ? $"s{(int)Quality}" : $"{(int)Quality}");

    /// <summary>The row that prices the next level; null when this rune cannot take that step.</summary>
    public CrystalUpgradeData? GetUpdateData()
    {
        CrystalUpgradeData? row = BaseData is null ? null : GetUpgradeDataByLv(Lv + 1);
        return row is not null && row.UpgradeConsumes.Any(step => step.Quality == Quality && step.PieceCount != 0) ? row : null;
    }

    private static Dictionary<CRYSTALQUALITY, uint> FindTopLevels() => UpgradeDatas.Datas
        .SelectMany(row => row.UpgradeConsumes, (row, step) => (step.Quality, row.Lvl))
        .GroupBy(step => step.Quality)
        .ToDictionary(steps => steps.Key, steps => steps.Max(step => step.Lvl));

    private static Dictionary<CRYSTALQUALITY, uint> FindPiecePrices()
    {
        IList<uint> prices = ResManager.Instance.CommonCfgInfo.CrystalConvertPrice;
        return prices.Count < Qualities.Length ? [] : Qualities.Zip(prices.Order()).ToDictionary();
    }

    private static void ForgetDerivedValues()
    {
        _quaMaxLv = null;
        _runeTransPrice = null;
    }
}
