/*
 * Works out an award's display name when AwardName is first read and keeps it in _name, which
 * Prepare empties for each new award.
 */
namespace Tussle.Client.Widgets;

public partial class UIAwardItem
{
    /// <summary>The display name of the award, worked out once per award.</summary>
    public string AwardName
    {
        get
        {
            if (_name != "" || _awd is null)
            {
                return _name;
            }

            _name = NameOf(_awd);
            return _name;
        }
    }

    private static string NameOf(Award awd)
    {
        uint id = (uint)ParaAt(awd, 0);
        // The general word for a portrait, without the days that PortraitName adds in the cell.
        if (awd.Type == ITEMTYPE.HeadPic)
        {
            return Localization.GetText("Tips_Portrait");
        }

        if (TokenTexts.NameKey(awd.Type) is { } key)
        {
            return Localization.GetText(key);
        }

        // A missing table row or an unlisted type gives an empty string, which AwardName looks up
        // again at the next read.
        return awd.Type switch
        {
            ITEMTYPE.Role => RoleName(id),
            ITEMTYPE.Crystal => RuneData.GetDataById(id)?.Name ?? "",
            ITEMTYPE.Skin => SkinDataMgr.Instance.GetSkinDataBySkinId(id)?.Title ?? "",
            ITEMTYPE.Box => ChestOf(awd).BaseData?.Name ?? "",
            ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard => BagDataMgr.GetGoodsDataByCfg(awd.Type, id)?.Name ?? "",
            ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression =>
                BagDataMgr.GetTCEDataById(id, awd.Type)?.Name ?? "",
            _ => "",
        };
    }
}
