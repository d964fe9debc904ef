/*
 * Draws one award into one cell of a login row. FillCell finds the cell's parts by the names
 * BuildCell gave them, resets what an earlier award may have left there, and fills icon, border,
 * tag and caption by the award's kind. FillRoleModel then adds or removes the model of a role or
 * skin, held per cell in _roleObjs. Award parameters are read through Counted and ParaAt, which
 * give 0 for an index past the end of the list.
 */
using System.Globalization;
using Tussle.Client.Lobby.Runes;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIContinuedLoginItem
{
    /// <summary>The kinds drawn as an icon; a role or a skin shows its model instead.</summary>
    private static bool HasIcon(ITEMTYPE type) => type is ITEMTYPE.Money or ITEMTYPE.Crystal or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece
        or ITEMTYPE.HeadPic or ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard;

    /// <summary>
    /// With Para holding only 500, Counted("x", awd, 0) gives "x500" and Counted(" x", awd, 1)
    /// gives " x0".
    /// </summary>
    private static string Counted(string prefix, Award awd, int para) =>
        prefix + (para < awd.Para.Count ? awd.Para[para] : 0).ToString(CultureInfo.InvariantCulture);

    private static uint ParaAt(Award awd, int para) => para < awd.Para.Count ? (uint)awd.Para[para] : 0;

    private void FillCell(int idx, Award awd)
    {
        Node cell = Cells[idx];
        Image? icon = cell.Find("i_icon")?.GetComponent<Image>();
        Image? border = cell.Find("i_icon/i_border")?.GetComponent<Image>();
        Image? tag = cell.Find("i_icon/i_tag")?.GetComponent<Image>();
        Text? name = cell.Find("txt_name")?.GetComponent<Text>();
        bool iconShown = HasIcon(awd.Type);
        // A cell is reused for other awards, so border and tag start hidden and only the cases
        // that need them show them again. Both are children of the icon, so hiding it for a role
        // or skin hides them too.
        icon?.Node.SetActive(iconShown);
        border?.Node.SetActive(false);
        tag?.Node.SetActive(false);
        icon?.Color = Palette.White;
        switch (awd.Type)
        {
            case ITEMTYPE.Crystal:
                FillRune(icon, name, awd);
                break;
            case ITEMTYPE.Money:
                FillCounted(icon, name, SprGold, 1, awd);
                break;
            case ITEMTYPE.Diamond:
                FillCounted(icon, name, SprDiamond, 1, awd);
                break;
            case ITEMTYPE.SkinPiece:
                FillCounted(icon, name, SprSkinChip, 1.3f, awd);
                break;
            case ITEMTYPE.HeadPic:
                if (icon is not null)
                {
                    Util.SetPortraitContent(icon, ParaAt(awd, 0));
                    icon.SetNativeSize();
                    icon.Node.LocalScale = Vector3.One * 0.5f;
                }

                ShowPiece(border, SprPortraitBorder);
                name?.Value = "x1";
                break;
            case ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard:
                FillCard(icon, border, tag, name, awd);
                break;
            case ITEMTYPE.Role:
                name?.Value = Localization.GetText("CL_Awd_Role", ResMetaManager<EntityRes>.Instance.GetRes(ParaAt(awd, 0))?.LocalizedName ?? "");
                break;
            case ITEMTYPE.Skin:
                name?.Value = Localization.GetText("CL_Awd_Skin", new SkinData(ParaAt(awd, 0)).Title);
                break;
        }

        // Runs for every kind, because a cell that showed a model must lose it when it now holds,
        // say, money.
        FillRoleModel(idx, cell, awd);
    }

    private static void FillCounted(Image? icon, Text? name, Sprite sprite, float scale, Award awd)
    {
        if (icon is not null)
        {
            icon.Sprite = sprite;
            icon.SetNativeSize();
            icon.Node.LocalScale = Vector3.One * scale;
        }

        name?.Value = Counted("x", awd, 0);
    }

    /// <summary>
    /// Para 0 is the rune's id and Para 1 its count, unlike the FillCounted kinds, where Para 0 is
    /// the count. An id the manager does not know gets a fresh RuneData, and its name falls back to
    /// empty.
    /// </summary>
    private static void FillRune(Image? icon, Text? name, Award awd)
    {
        uint runeId = ParaAt(awd, 0);
        RuneData rune = RuneDataMgr.Instance.GetRuneDataById(runeId) ?? new RuneData(runeId);
        RuneLooks.PaintIcon(icon, rune);
        icon?.Node.LocalScale = Vector3.One * 0.75f;
        name?.Value = (rune.BaseData?.Name ?? "") + Counted(" x", awd, 1);
    }

    /// <summary>
    /// Serves both card kinds, which differ only in the tag sprite. Para 0 picks the goods for the
    /// icon and Para 1 is the count shown.
    /// </summary>
    private void FillCard(Image? icon, Image? border, Image? tag, Text? name, Award awd)
    {
        if (icon is not null)
        {
            icon.Sprite = BagDataMgr.GetGoodsDataByCfg(awd.Type, ParaAt(awd, 0))?.GetIconSprite();
            icon.SetNativeSize();
            icon.Node.LocalScale = Vector3.One * 0.5f;
        }

        ShowPiece(border, SprExpCardBorder);
        ShowPiece(tag, awd.Type == ITEMTYPE.RoleExperienceCard ? SprRoleCardTag : SprSkinCardTag);
        name?.Value = Counted("x", awd, 1);
    }

    /// <summary>
    /// Undoes the hiding done at the top of FillCell; a cell without this part is skipped.
    /// </summary>
    private static void ShowPiece(Image? image, Sprite sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.SetNativeSize();
        image.Node.SetActive(true);
    }

    /// <summary>A role's or a skin's model is built again only when the cell shows another row, so a redraw keeps it.</summary>
    private void FillRoleModel(int idx, Node cell, Award awd)
    {
        if (cell.Find("RoleObj") is not { } holder)
        {
            return;
        }

        bool model = awd.Type is ITEMTYPE.Role or ITEMTYPE.Skin;
        holder.SetActive(model);
        // _cntChg is false when the last SetFillParam brought the row object already held, so the
        // model in the holder still fits.
        if (model && !_cntChg)
        {
            return;
        }

        holder.DestroyChildrenNow();
        // The slot is cleared along with the children, so CreateRoleObj is not handed a node that
        // was just destroyed.
        _roleObjs[idx] = null;
        if (!model)
        {
            return;
        }

        // A role award carries the role id itself and takes skin 0. A skin id packs both numbers:
        // if SkinsPerRole were 100, id 10503 would split into role 105 and skin 3.
        uint id = ParaAt(awd, 0);
        (uint roleId, uint skinId) = awd.Type == ITEMTYPE.Role ? (id, 0u) : (id / SkinData.SkinsPerRole, id % SkinData.SkinsPerRole);
        Util.CreateRoleObj(ref _roleObjs[idx], roleId, skinId, holder, playIdleShow: false);
    }
}
