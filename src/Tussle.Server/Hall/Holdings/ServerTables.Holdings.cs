/*
 * Gives typed access to the configuration tables for skins, chests, cards, wearables and runes,
 * each read with Get by its table name. The lookups below them differ when no row matches: DanOf
 * refuses the request, while QualityOf falls back to a default.
 */
namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<SkinData> Skins => Get<SkinInfo>("skin").Datas;

    public IReadOnlyList<BoxData> Boxes => Get<BoxInfo>("boxinfo").Datas;

    public IReadOnlyList<ExperienceCardData> Cards => Get<ExperienceCardInfo>("experiencecardinfo").Datas;

    public IReadOnlyList<CommonExpressionData> Wearables => Get<CommonExpressionInfo>("commonexpressioninfo").Datas;

    public IReadOnlyList<CrystalData> Runes => Get<CrystalInfo>("crystalinfo").Datas;

    public IReadOnlyList<CrystalUpgradeData> RuneUpgrades => Get<CrystalUpgradeInfo>("crystalupgradeinfo").Datas;

    public IReadOnlyList<CrystalPageData> RunePagePrices => Get<CrystalPageInfo>("crystalpageinfo").Datas;

    public IReadOnlyList<CrystalSlotData> RuneSlots => Get<CrystalSlotInfo>("crystalslotinfo").Datas;

    public CupData DanOf(Account account) => Cups.FirstOrDefault(dan => dan.Cup == account.Stat.Cup).OrRefuse();

    /// <summary>
    /// PieceValueOf builds on this fallback, so a rune without a row is priced as Common. It takes
    /// the quality less 1 as the index into the ascending prices.
    /// </summary>
    public CRYSTALQUALITY QualityOf(uint runeId) => Runes.FirstOrDefault(row => row.Id == runeId)?.Quality ?? CRYSTALQUALITY.Common;

    /// <summary>The gold that one piece of a rune is worth. The prices stand in any order; the higher quality has the higher.</summary>
    public uint PieceValueOf(uint runeId) => Common.CrystalConvertPrice.Order().ElementAtOrDefault((int)QualityOf(runeId) - 1);
}
