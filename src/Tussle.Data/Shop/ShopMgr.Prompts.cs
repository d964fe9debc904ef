using System.Globalization;

namespace Tussle.Data.Shop;

// Each red dot is a flag ("1" shown, "0" cleared) and the server second at which it was last shown.
public sealed partial class ShopMgr
{
    private const string _strSPVP = "_shop_prompt_vp_";
    private const string _strSPVPTime = "_shop_prompt_vp_time_";
    private const string _strSPGC = "_shop_prompt_gc_";
    private const string _strSPGCTime = "_shop_prompt_gc_time_";
    private const string _strSPDG = "_shop_prompt_dg_";
    private const string _strSPDGTime = "_shop_prompt_dg_time_";
    private const long SecondsPerDay = 86400;

    /// <summary>The dan gift's red dot, kept quiet for <paramref name="intervaldays"/> days after it was shown.</summary>
    public eShopPrompt GetShopPrompt(int intervaldays)
    {
        if (AccountProfile.GetProfileInt(_strSPDG) != 0 && IsWithinInterval(intervaldays))
        {
            return eShopPrompt.Null;
        }

        return HasDanGiftCanBuy() ? eShopPrompt.DanGift : eShopPrompt.Null;
    }

    public void SetShopPrompt(eShopPrompt sp)
    {
        if (KeysOf(sp) is { } keys)
        {
            AccountProfile.SetProfileInt(keys.Flag, 1);
            AccountProfile.SetProfileLong(keys.Time, Self.GetSvrTime());
        }

        AccountProfile.Save();
    }

    public void RemoveShopPrompt(eShopPrompt sp, bool all)
    {
        foreach (eShopPrompt kind in (eShopPrompt[])[eShopPrompt.VP, eShopPrompt.GoldChest, eShopPrompt.DanGift])
        {
            if ((sp == kind || all) && KeysOf(kind) is { } keys)
            {
                AccountProfile.SetProfileInt(keys.Flag, 0);
            }
        }

        AccountProfile.Save();
    }

    private static (string Flag, string Time)? KeysOf(eShopPrompt sp) => sp switch
    {
        eShopPrompt.VP => (_strSPVP, _strSPVPTime),
        eShopPrompt.GoldChest => (_strSPGC, _strSPGCTime),
        eShopPrompt.DanGift => (_strSPDG, _strSPDGTime),
        _ => null,
    };

    /// <summary>A time that cannot be read, or one that is not in the past, never keeps the dot quiet.</summary>
    private static bool IsWithinInterval(int intervaldays)
    {
        string stored = AccountProfile.GetProfileString(_strSPDGTime);
        long now = Self.GetSvrTime();
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long shown) || shown >= now)
        {
            return false;
        }

        return (now / SecondsPerDay) - (shown / SecondsPerDay) < intervaldays;
    }
}
