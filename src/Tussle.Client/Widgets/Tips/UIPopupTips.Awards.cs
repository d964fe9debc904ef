/*
 * Chooses by an award's type how to explain it. Types with a token text are answered first; the
 * switch takes the others, with the id from the award's first parameter, and either fills the tip
 * beside the widget or opens a popup. The tip is hidden before a popup opens, and also when there
 * is no award, no live widget or no case for the type.
 */
using Tussle.Data.Settings;
using Tussle.Data.Tables;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupTips
{
    /// <summary>
    /// Tells what an award is: in a tip beside the widget, or for roles, skins and chests in their own popup. Chests show at
    /// the level that the award names, whatever <paramref name="noDanLvl"/> asks.
    /// </summary>
    public static void ShowItem(Node? obj, Award? awd, bool noDanLvl = false)
    {
        if (!obj.IsAlive() || awd is null)
        {
            Hide();
            return;
        }

        if (TokenTexts.NameKey(awd.Type) is { } key)
        {
            ShowItem(obj, Localization.GetText(key), Localization.GetText($"{key}_Des"));
            return;
        }

        // An award with an empty parameter list gives id 0.
        uint id = (uint)awd.Para.FirstOrDefault();
        switch (awd.Type)
        {
            case ITEMTYPE.Role or ITEMTYPE.Skin:
                Hide();
                UIPopupRoleSkin.Show(id);
                break;
            case ITEMTYPE.Crystal:
                ShowRune(obj, id);
                break;
            case ITEMTYPE.Box:
                // Parameters 12 and 3 show chest 12 at level 3; 12 alone passes level 0.
                ShowChest(obj, id, awd.Para.Count > 1 ? (uint)awd.Para[1] : 0);
                break;
            case ITEMTYPE.HeadPic:
                ShowItem(obj, Localization.GetText("Tips_Portrait"), DescribePortrait(id));
                break;
            case ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard:
            case ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression:
                GoodsData? goods = BagDataMgr.GetGoodsDataByCfg(awd.Type, id);
                ShowItem(obj, goods?.Name, goods?.Des);
                break;
            default:
                Hide();
                break;
        }
    }

    /// <summary>Level 0 stands for the own player's.</summary>
    private static void ShowChest(Node obj, uint id, uint level)
    {
        // This ChestData is built only to learn whether the id has base data; one without gets a
        // tip with empty texts in place of the popup.
        if (new ChestData(id, level).BaseData is null)
        {
            ShowItem(obj, "", "");
            return;
        }

        Hide();
        UIPopupChest.Show(id, level);
    }

    private static void ShowRune(Node obj, uint id)
    {
        if (RuneData.GetDataById(id) is not { } rune)
        {
            ShowItem(obj, "", "");
            return;
        }

        GlobalConfig config = GlobalConfig.Instance;
        int quality = (int)rune.Quality;
        // Quality 3 takes its word from the key Rune_Qua_3, and the same number picks the colours
        // of the name and its outline.
        string title = $"{rune.Name}({Localization.GetText($"Rune_Qua_{quality}")})";
        ShowItem(obj, title, rune.Desc, config.GetRuneNameColor(quality), config.GetRuneNameOutlineColor(quality));
    }

    /// <summary>
    /// A portrait without data gets an empty text, and a type without a line of its own gets the
    /// general one.
    /// </summary>
    private static string DescribePortrait(uint id)
    {
        const HEADPICGETTYPE FromShop = (HEADPICGETTYPE)5;

        return ResManager.Instance.GetPlayerHeadPicData(id)?.Type switch
        {
            null => "",
            HEADPICGETTYPE.AlphaTest => Localization.GetText("Tips_Portrait_Des"),
            HEADPICGETTYPE.Dynamic => Localization.GetText("Tips_Portrait_AchiDes"),
            FromShop => Localization.GetText("Tips_Portrait_GoBuy"),
            _ => Localization.GetText("Tips_Portrait_GeneralDes"),
        };
    }
}
