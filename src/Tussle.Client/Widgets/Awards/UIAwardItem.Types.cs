/*
 * Fills the cell's icon or figure, count, name and markers according to the kind of award.
 * InitAward calls FillByType after Prepare has hidden the markers, border and tag and destroyed
 * the last figure, so the fill methods mostly switch on what they need. The meaning of Para
 * depends on the type: counted goods hold their count at index 0, while the others hold an id
 * there. Figures go into _characterObj1, through which Prepare destroys them before the next
 * award.
 */
using System.Globalization;
using Tussle.Data.Utilities;

namespace Tussle.Client.Widgets;

public partial class UIAwardItem
{
    /// <summary>
    /// A skin id holds the role and the skin's number within it: 1203 is role 12, skin 3.
    /// </summary>
    private const uint SkinsPerRole = 100;
    private const uint SecondsPerDay = 86400;

    /// <summary>
    /// Goods with a text key share one fill method, so the switch needs cases just for the rest.
    /// False means nothing was filled, although Prepare has already reset the cell.
    /// </summary>
    private bool FillByType(Award awd)
    {
        if (TokenTexts.NameKey(awd.Type) is { } key)
        {
            FillGeneral(awd, key);
            return true;
        }

        switch (awd.Type)
        {
            case ITEMTYPE.Role:
                FillRole(awd);
                return true;
            case ITEMTYPE.Crystal:
                FillRune(awd);
                return true;
            case ITEMTYPE.Skin:
                FillSkin(awd);
                return true;
            case ITEMTYPE.Box:
                FillChest(awd);
                return true;
            case ITEMTYPE.HeadPic:
                FillPortrait(awd);
                return true;
            case ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard:
                FillCard(awd);
                return true;
            case ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin:
                FillFigureGoods(awd);
                return true;
            case ITEMTYPE.Expression:
                FillExpression(awd);
                return true;
            default:
                return false;
        }
    }

    private void FillGeneral(Award awd, string nameKey)
    {
        ShowIcon(GetGeneralIconSprite(awd.Type), GeneralScale);
        // This type may come without parameters and then counts as 1; for other goods ParaAt would
        // give 0.
        bool isHelicopterWithoutCount = awd.Type == ITEMTYPE.BattlestageHelicopter && awd.Para.Count == 0;
        SetCount(PrefixedCount(isHelicopterWithoutCount ? 1 : ParaAt(awd, 0)));
        SetName(TagShowName && BigMode ? Localization.GetText(nameKey) : "");
        // ShowMarker can switch a marker on but not off; hiding it for the next award is left to
        // Prepare.
        ShowMarker(ObjGive, awd.Type == ITEMTYPE.LotteryTicket);
    }

    private void FillRole(Award awd)
    {
        uint roleId = (uint)ParaAt(awd, 0);
        if (BigMode)
        {
            // Prepare leaves the icon as it was, so it must be hidden here or the last award's
            // picture would stand with the figure.
            Icon.Node.SetActive(false);
            Util.CreateRoleObj(ref _characterObj1, roleId, 0, ShowNode, playIdleShow: false);
        }
        else
        {
            ShowIcon(IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId), PortraitScale);
            Border?.Node.SetActive(true);
        }

        SetCount(SingleItemCount());
        SetName(TagShowName && ShowLongName ? RoleName(roleId) : "");
        ShowMarker(ObjGot, RoleDataMgr.Instance.HasRole(roleId));
    }

    private void FillRune(Award awd)
    {
        var rune = new RuneData((uint)ParaAt(awd, 0));
        // An unknown rune leaves an empty cell, yet FillByType still returns true and the caller
        // keeps it.
        if (rune.BaseData is null)
        {
            Icon.Node.SetActive(false);
            SetCount("");
            return;
        }

        ShowIcon(rune.GetRuneSprite(), RuneScale);
        if (awd.Para.Count >= 2)
        {
            int count = awd.Para[1];
            // Without a name text, the count text has to carry the name too: a rune called Ruby
            // with a count of 3 reads "Ruby x3".
            SetCount(TagShowName && TxtName is null ? $"{rune.BaseData.Name} x{count}" : count.ToString(CultureInfo.InvariantCulture));
        }

        SetName(TagShowName ? rune.BaseData.Name : "");
        // The name now stands in its own text, so the plain "3" set above becomes "x3".
        if (TxtName is not null && TagShowName && awd.Para.Count >= 2)
        {
            SetCount($"x{awd.Para[1]}");
        }
    }

    private void FillSkin(Award awd)
    {
        uint skinId = (uint)ParaAt(awd, 0);
        SkinData? skin = SkinDataMgr.Instance.GetSkinDataBySkinId(skinId);
        if (BigMode)
        {
            Icon.Node.SetActive(false);
            Util.CreateRoleObj(ref _characterObj1, skinId / SkinsPerRole, skinId % SkinsPerRole, ShowNode, playIdleShow: false);
        }
        else
        {
            // A skin without a row asks for picture 0, and its name below becomes empty.
            ShowIcon(IconSpriteManager.Get(IconSpriteType.PlayerPortrait, skin?.BaseData?.HeadPicId ?? 0), PortraitScale);
            Border?.Node.SetActive(true);
        }

        SetCount(SingleItemCount());
        SetName(TagShowName && ShowLongName ? skin?.Title ?? "" : "");
        // A skin held on trial does not count as owned.
        ShowMarker(ObjGot, skin is { IsOwn: true, IsExperiencing: false });
    }

    private void FillChest(Award awd)
    {
        ChestData chest = ChestOf(awd);
        ShowIcon(chest.GetSmallCloseSprite(), ChestScale);
        SetCount(SingleItemCount());
        SetName(BigMode && TagShowName ? chest.BaseData?.Name ?? "" : "");
    }

    private void FillPortrait(Award awd)
    {
        uint portraitId = (uint)ParaAt(awd, 0);
        UIPortraitCtrl portrait = Util.SetPortraitContent(Icon, portraitId);
        // Prepare disables this control when a portrait gives way to another award, so a reused
        // cell has to enable it again.
        portrait.Enabled = true;
        Icon.SetNativeSize();
        Icon.Node.LocalScale = new Vector3(PortraitScale);
        Icon.Node.SetActive(true);
        Border?.Node.SetActive(true);
        SetCount(TagShowName ? "x1" : "1");
        // Unlike the other fills, this one sets the name whatever TagShowName says.
        SetName(PortraitName(portraitId));
    }

    private void FillCard(Award awd)
    {
        if (BagDataMgr.GetGoodsDataByCfg(awd.Type, (uint)ParaAt(awd, 0)) is not { } card)
        {
            return;
        }

        ShowIcon(card.GetIconSprite(), PortraitScale);
        SetCount(PrefixedCount(ParaAt(awd, 1)));
        SetName(TagShowName && ShowLongName ? card.Name : "");
        if (Border is not null)
        {
            // The card's frame takes over both sprite and size; RestoreTemplateBorder puts the
            // template's own back before the next award.
            Border.Sprite = SprExpCardBorder;
            Border.SetNativeSize();
            Border.Node.SetActive(true);
        }

        if (ImgTag is not null)
        {
            ImgTag.Sprite = Localization.GetSprite(awd.Type == ITEMTYPE.RoleExperienceCard ? "role_exp" : "skin_exp");
            ImgTag.SetNativeSize();
            ImgTag.Node.SetActive(true);
        }
    }

    private void FillFigureGoods(Award awd)
    {
        uint id = (uint)ParaAt(awd, 0);
        // These goods appear as figures even outside BigMode, so the icon gives way in both modes.
        Icon.Node.SetActive(false);
        if (awd.Type == ITEMTYPE.GravestoneSkin)
        {
            Util.CreateGraveObj(ref _characterObj1, id, ShowNode);
        }
        else
        {
            Util.CreatePlumlingObj(ref _characterObj1, id, ShowNode);
        }

        SetCount(SingleItemCount());
        if (BagDataMgr.GetTCEDataById(id, awd.Type) is { } row)
        {
            SetName(TagShowName ? row.Name : "");
        }

        ShowMarker(ObjGot, BagDataMgr.Instance.HasTCE(id, awd.Type));
    }

    /// <summary>
    /// Both parameters identify the chest, so index 1 is no count here and FillChest shows the text
    /// for a single item. A missing parameter becomes 0.
    /// </summary>
    private static ChestData ChestOf(Award awd) => new((uint)ParaAt(awd, 0), (uint)ParaAt(awd, 1));

    private static string RoleName(uint roleId) => ResMetaManager<EntityRes>.Instance.GetRes(roleId)?.LocalizedName ?? "";

    /// <summary>The name of a head picture, with the days it lasts if it does not last for ever.</summary>
    private static string PortraitName(uint portraitId)
    {
        // A portrait counts as animated when a sprite with the suffix "_1" exists, such as "12_1"
        // for id 12.
        bool isAnimated = IconSpriteManager.Get(IconSpriteType.PlayerPortrait, $"{portraitId}_1") is not null;
        string name = Localization.GetText(isAnimated ? "ItemName_9_1" : "ItemName_9");
        if (ResManager.Instance.GetPlayerHeadPicData(portraitId) is { ExpiredTime: > 0 } row)
        {
            // The lifetime is stored in seconds: 604800 / 86400 shows as 7 days.
            name += $"({row.ExpiredTime / SecondsPerDay}{Localization.GetText("Day")})";
        }

        return name;
    }
}
