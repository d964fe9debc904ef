using System.Globalization;

using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Mall;

/// <summary>The words that the VIP membership screens share about a level's benefits.</summary>
public static class VipLooks
{
    private const double Percent = 100;

    /// <summary>What a membership adds to the gold mine, say "+30%".</summary>
    public static string GoldText(VipData? vip) =>
        "+" + Math.Round((vip?.MoneyAccumulateCoefficient ?? 0) * Percent).ToString(CultureInfo.InvariantCulture) + "%";

    public static string FreeText(VipData? vip) => (vip?.FreeTicketCount ?? 0).ToString(CultureInfo.InvariantCulture);

    public static string LevelText(uint level) => Localization.GetText("VMI_Goods_Des", level);

    /// <summary>The row shown to a player: that of the own membership, else the first level's.</summary>
    public static VipData? ShownRow(VipMemberInfo membership) =>
        membership.IsValid ? membership.BaseData : VipMemberInfo.GetDataByLv(1);
}
