using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

// The lines of the two columns: what every pass gives, the luxury pass's medals, the roles and skins that those medals
// reach, then the rest. A count key says how many numbered lines a group has.
public sealed partial class UIPopupBuyBattlePassportHonour
{
    private static int? LineCount(string key) =>
        int.TryParse(Localization.GetText(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) ? count : null;

    /// <summary>The name behind a role, skin or cosmetic award; empty when no row has the id.</summary>
    private static string AwardLine(Award award)
    {
        uint id = award.Para.Count > 0 ? (uint)award.Para[0] : 0;
        string? name = award.Type switch
        {
            ITEMTYPE.Role => RoleDataMgr.Instance.GetRoleInfo(id)?.Name,
            ITEMTYPE.Skin => SkinDataMgr.Instance.GetSkinDataBySkinId(id)?.Title,
            ITEMTYPE.GravestoneSkin => BagDataMgr.GetTCEDataById(id, ITEMTYPE.GravestoneSkin)?.Name,
            ITEMTYPE.PlumlingSkin => BagDataMgr.GetTCEDataById(id, ITEMTYPE.PlumlingSkin)?.Name,
            _ => null,
        };
        string key = award.Type switch
        {
            ITEMTYPE.Role => "BP_Buy_AwdRole",
            ITEMTYPE.Skin => "BP_Buy_AwdSkin",
            ITEMTYPE.GravestoneSkin => "BP_Buy_AwdTombstone",
            _ => "BP_Buy_AwdPlumling",
        };
        return name is null ? "" : Localization.GetText(key, name);
    }

    private static bool IsShownAward(Award award) =>
        award.Type is ITEMTYPE.Role or ITEMTYPE.Skin or ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin;

    private void AddBaseRows()
    {
        if (LineCount("BP_Buy_AwdBase_Cnt") is not { } count)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            string text = Localization.GetText("BP_Buy_AwdBase_" + i.ToString(CultureInfo.InvariantCulture));
            if (text.Length > 0)
            {
                AddRow(DesItem, true, text);
                AddRow(LuxuryDesItem, true, text);
            }
        }
    }

    /// <summary>Returns the level that the luxury pass's medals take the player to.</summary>
    private uint AddMedalRow()
    {
        uint medals = Pass.LuxuryMedalCnt;
        uint reach = Pass.CanLvUpMaxLv(medals);
        if (medals != 0)
        {
            string text = Localization.GetCountText("BP_Buy_MedalGot", medals, medals.ToString(CultureInfo.InvariantCulture), reach.ToString(CultureInfo.InvariantCulture));
            AddRow(DesItem, false, text);
            AddRow(LuxuryDesItem, true, text);
        }

        return reach;
    }

    /// <summary>The normal pass marks what its holder has reached; the luxury pass's medals reach all of these.</summary>
    private void AddLevelAwardRows(uint reach)
    {
        List<(bool Reached, Award Award)> pairs = [];
        for (uint lv = 1; lv <= reach; lv++)
        {
            if (Pass.GetBPLvData(lv) is { BaseData.ChargeAwards: [Award first, ..] } level && IsShownAward(first))
            {
                pairs.Add((Pass.CurLv >= level.Lv, first));
            }
        }

        foreach ((bool reached, Award award) in pairs.OrderBy(pair => pair.Award.Type))
        {
            string text = AwardLine(award);
            AddRow(DesItem, reached, text);
            AddRow(LuxuryDesItem, true, text);
        }
    }

    private void AddOtherRows()
    {
        if (LineCount("BP_Buy_AwdOther_Cnt") is not { } count)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            string text = Localization.GetText("BP_Buy_AwdOther_" + i.ToString(CultureInfo.InvariantCulture));
            AddRow(DesItem, false, text).ImgTag.Node.SetActive(false);
            AddRow(LuxuryDesItem, false, text).ImgTag.Node.SetActive(false);
        }
    }

    private static UIBuyBPDesItem AddRow(UIBuyBPDesItem template, bool bTag, string des)
    {
        UIBuyBPDesItem row = template.Spawn(template.Node.Parent!);
        row.Node.LocalScale = Vector3.One;
        row.Node.SetAsLastSibling();
        row.Init(bTag, des);
        return row;
    }
}
