using Msg;
using Tussle.Data.Settings;

namespace Tussle.Data.Utilities;

// A price in a currency has the full amount in Para[0] and, while it is discounted, the current amount in Para[1].
public static partial class Util
{
    private const uint PayCellLimit = 50000;

    /// <summary>The current price, and the full one in <paramref name="preValue"/>; 0 for anything but a currency.</summary>
    public static uint GetFee(Consume? data, out uint preValue)
    {
        if (data == null || !IsCurrency(data.Type) || data.Para.Count == 0)
        {
            preValue = 0;
            return 0;
        }

        preValue = (uint)data.Para[0];
        return data.Para.Count >= 2 ? (uint)data.Para[1] : preValue;
    }

    public static uint GetFee(IEnumerable<Consume>? datas, ITEMTYPE tp, out uint preValue) =>
        GetFee(GetFeeConsume(datas, tp), out preValue);

    public static uint GetCurFee(IEnumerable<Consume>? datas, ITEMTYPE tp) => GetFee(datas, tp, out _);

    public static Consume? GetFeeConsume(IEnumerable<Consume>? datas, ITEMTYPE tp) =>
        datas?.FirstOrDefault(consume => consume.Type == tp);

    public static Consume? GetFeeConsume(IEnumerable<Consume>? datas) => datas?.FirstOrDefault();

    /// <summary>The current price as a share of the full one.</summary>
    public static float GetDiscount(Consume? data)
    {
        if (data == null || !IsCurrency(data.Type) || data.Para.Count < 2 || data.Para[0] <= 0)
        {
            return 1;
        }

        return (float)data.Para[1] / data.Para[0];
    }

    /// <summary>Takes the discount off a price.</summary>
    public static void ResetFee(Consume? data)
    {
        if (data is { Para.Count: >= 2 })
        {
            data.Para[1] = data.Para[0];
        }
    }

    /// <summary>The price of a charge offer in the unit that the player sees.</summary>
    public static uint GetPayShowPrice(ChargeData cd) => GetPayShowPrice(cd.Rmb);

    /// <summary>An amount to pay, as the charge tables write it, in the unit that the player sees.</summary>
    public static uint GetPayShowPrice(uint rmb)
    {
        uint payCell = GlobalConfig.Instance.PayCell;
        return payCell is > 0 and < PayCellLimit ? rmb / payCell : rmb;
    }

    private static bool IsCurrency(ITEMTYPE type) =>
        type is ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece or ITEMTYPE.SoulStone or ITEMTYPE.SoulCrystal;
}
