/*
 * Shows the chosen role and skin: figure, name, ratings, skills, level, and the skin list with its
 * details and equip button. Picking a skin goes through OnClickSkinItem to SwitchSkin, which moves
 * _skinTmpIdx and calls RefreshCharacter. That restarts a coroutine which removes the old figure,
 * updates the skin details and buttons, and then builds the rest over several frames. The steps
 * share _choosedRoleId, _skinDataList and _skinTmpIdx; the index can lie outside the current list,
 * so RefreshRoleSkin clamps it before the later steps use it.
 */
using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIRoleInfo
{
    public Node CharacterNode = null!;
    public Node fingerMove = null!;
    public Text CharacterName = null!;
    public Image CharacterType = null!;
    public Node[] TipsNode = [];
    public Text[] TxtTips = [];
    public Slider SliAtkVal = null!;
    public Slider SliLifeVal = null!;
    public Slider SliAssistVal = null!;
    public UISkillIcon[] SkillIcons = [];
    public Slider SliRoleExp = null!;
    public Text TxtRoleLv = null!;
    public Text TxtRoleExp = null!;
    public ScrollRect SRSkin = null!;
    public Node TraSkinParent = null!;
    public Node ObjSkinInfo = null!;
    public Node ObjSkinTitle = null!;
    public Text TxtSkinTitle = null!;
    public Image ImgSkinQua = null!;
    public Text TxtSkinQua = null!;
    public Sprite[] SprQua = [];
    public Node ObjSkinAttr = null!;
    public Text TxtSkinAttrPrompt = null!;
    public Text TxtSkinAttr = null!;
    public Text TxtSkinAttrValue = null!;
    public Node ObjSpc = null!;
    public Node[] ObjSpcs = [];
    public Button BtnEquip = null!;
    public Text TxtEquip = null!;

    /// <summary>
    /// Ratings are divided by this to fill a bar: a 7 gives 0.7, and 10 fills it.
    /// </summary>
    private const float RatingScale = 10f;

    /// <summary>
    /// The same list goes to Refresh, which sets up the icons, and to RefreshState, which updates
    /// them for the current selection.
    /// </summary>
    private readonly List<UISkinIcon> _skinItems = [];

    [NotCloned]
    private Node? _characterObj;

    private int _pointerId;

    public Node? Character => _characterObj;

    /// <summary>The pointer that last pressed the figure. Swipes over it do nothing.</summary>
    public int PressedPointerId => _pointerId;

    public IReadOnlyList<UISkinIcon> SkinItems => _skinItems;

    /// <summary>
    /// The running sequence is stopped first. Otherwise a quick second selection would leave two of
    /// them interleaved, the older still holding the records of the previous role and creating its
    /// own figure.
    /// </summary>
    public void RefreshCharacter()
    {
        StopCoroutine(_previewSequence);
        _previewSequence = StartCoroutine(RefreshCharacterSequence());
    }

    public void OnClickPreview() => SkinIconList.ReplayShow(_characterObj);

    public void OnPointerClick(PointerEventData data)
    {
        // A click that ends a drag is no tap on the figure, so it does not replay the show.
        if (!data.Dragging)
        {
            OnClickPreview();
        }
    }

    public void OnPointerDown(PointerEventData data) => _pointerId = data.PointerId;

    public void RefreshSkin()
    {
        int slots = SkinIconList.Refresh(_skinItems, _skinDataList, _skinTmpIdx, TraSkinParent, OnClickSkinItem);
        // Scrolling is on only when the list needs more slots than SkinIconList.Slots.
        SRSkin.Enabled = slots > SkinIconList.Slots;
    }

    public void OnClickSkinItem(SkinData? sd)
    {
        // A null skin, a missing list and a skin not in the list, for which IndexOf gives -1, all
        // end here without a change.
        if (sd is not null && _skinDataList?.IndexOf(sd) is >= 0 and var index)
        {
            SwitchSkin(index);
        }
    }

    public void SwitchSkin(int idx)
    {
        if (_skinDataList is not { Count: > 0 } list)
        {
            return;
        }

        // Clamped before the comparison, so that an index past the end counts as the last skin:
        // with four skins, 7 becomes 3, and nothing is rebuilt if 3 is already chosen.
        idx = Math.Clamp(idx, 0, list.Count - 1);
        if (idx == _skinTmpIdx)
        {
            return;
        }

        _skinTmpIdx = idx;
        RefreshCharacter();
        // The trial's time belongs to the selected skin, so its countdown is worked out anew; the
        // sequence started above does not do it.
        RefreshExpState();
        OnClickPreview();
    }

    /// <summary>Only the first bonus is shown.</summary>
    public void RefreshRoleSkin(bool gotRole)
    {
        if (_skinDataList is not { Count: > 0 } list)
        {
            return;
        }

        // The clamped index is written back, because RefreshSkinState and the choice of the
        // figure's skin rely on it afterwards.
        _skinTmpIdx = Math.Clamp(_skinTmpIdx, 0, list.Count - 1);
        SkinData skin = list[_skinTmpIdx];
        ObjSkinAttr.SetActive(!skin.IsDefaultSkin);
        ObjSkinTitle.SetActive(!skin.IsDefaultSkin);
        ObjSpc.SetActive(!skin.IsDefaultSkin);
        if (skin.IsDefaultSkin)
        {
            return;
        }

        int quality = (int)skin.Quality;
        TxtSkinTitle.Value = skin.Title;
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinTitle, quality);
        ImgSkinQua.Sprite = SprQua.ElementAtOrDefault(quality - 1);
        TxtSkinQua.Value = Localization.GetText($"Role_Skin_Qua_{quality}");
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, quality);

        Dictionary<uint, uint>? bonuses = [];
        skin.GetSkinAttrInc(ref bonuses, 0, onlyShow: true);
        TxtSkinAttr.Node.SetActive(bonuses.Count > 0);
        if (bonuses.Count > 0)
        {
            (uint type, uint value) = bonuses.First();
            TxtSkinAttr.Value = Localization.GetText(string.Format(CultureInfo.InvariantCulture, "AttrInc_{0}", type));
            // Values come in hundredths of a percent: 250 is written as +2.50%. The invariant
            // culture keeps the decimal point the same in every language.
            TxtSkinAttrValue.Value = "+" + (value / 100f).ToString("#0.00", CultureInfo.InvariantCulture) + "%";
        }

        IList<SkinFeature> features = skin.BaseData?.Features ?? [];
        for (int i = 0; i < ObjSpcs.Length; i++)
        {
            // Feature types count from 1, so icon 0 is lit when a feature of type 1 is present;
            // duplicates make no difference.
            ObjSpcs[i].SetActive(features.Any(feature => feature.Type == i + 1));
        }
    }

    public void RefreshSkinState()
    {
        SkinIconList.RefreshState(_skinItems, _skinDataList, _skinTmpIdx);

        SkinData? skin = SelectedSkin;
        bool usable = skin is not null && Roles.HasRole(_choosedRoleId);
        // Offered only for a skin that is owned but not worn, and only when the role is owned too.
        BtnEquip.Node.SetActive(usable && skin is { IsOwn: true, IsUse: false });
        if (usable)
        {
            TxtEquip.Value = Localization.GetText("Skin_Use");
        }
    }

    public void OnClickBtn(int num)
    {
        if (ObjSpcs.Length == 0 || _skinDataList is null)
        {
            return;
        }

        // Numbers out of range land on the nearest icon: with three icons, 0 opens the first and 9
        // the last.
        int i = Math.Clamp(num - 1, 0, ObjSpcs.Length - 1);
        string title = Localization.GetText($"Skin_Spe_{i + 1}");
        // Should a type occur twice, the last description counts; with none, the tip shows its
        // title over an empty text.
        string content = SelectedSkin?.BaseData?.Features.LastOrDefault(feature => feature.Type == i + 1)?.Desc ?? "";
        UIPopupTips.ShowItem(ObjSpcs[i], title, content, eTipsPos.Left);
    }

    public void OnClickExp() =>
        UIPopupTips.ShowItem(SliRoleExp.Node, Localization.GetText("Role_Lv_Title"), Localization.GetText("Role_Lv_Content"), eTipsPos.Auto);

    /// <summary>
    /// The work is spread over frames by the yields. Everything before the first yield belongs
    /// together: the old figure goes and the details, equip button and prices change in one step,
    /// so none of them shows the previous skin beside the new one.
    /// </summary>
    private IEnumerator RefreshCharacterSequence()
    {
        DestroyCharacter();
        ObjSkinInfo.SetActive(_skinDataList is not null);
        if (_skinDataList is not null)
        {
            RefreshRoleSkin(false);
        }

        RefreshSkinState();
        RefreshButtons();
        yield return null;

        EntityRes? entity = ResMetaManager<EntityRes>.Instance.GetRes(_choosedRoleId);
        Role? row = Roles.GetRoleInfo(_choosedRoleId);
        yield return null;

        if (entity is not null)
        {
            // With no skin selected, the figure is created with skin index 0.
            uint skinIndex = (uint)(SelectedSkin?.SkinIdx ?? 0);
            Util.CreateRoleObj(ref _characterObj, _choosedRoleId, skinIndex, CharacterNode, playIdleShow: true);
            yield return null;

            ShowBase(entity, row);
            yield return null;

            ShowSkills(entity);
            yield return null;
        }
        else
        {
            Array.ForEach(SkillIcons, icon => icon.Node.SetActive(false));
            yield return null;
        }

        if (Roles.GetRoleDataById(_choosedRoleId, false) is { } role)
        {
            TxtRoleLv.Value = role.Lv.ToString(CultureInfo.InvariantCulture);
            if (role.LvUpData is { } next)
            {
                // The cast makes the division fractional: 150 of 300 gives 0.5. When LvUpData is
                // null there is no next level to divide by, so the bar is filled and reads MAX.
                SliRoleExp.Value = (float)role.Exp / next.Exp;
                TxtRoleExp.Value = $"{role.Exp}/{next.Exp}";
            }
            else
            {
                SliRoleExp.Value = 1;
                TxtRoleExp.Value = "MAX";
            }
        }
    }

    private void ShowBase(EntityRes entity, Role? row)
    {
        CharacterName.Value = entity.LocalizedName;
        CharacterType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, (uint)(row?.Type ?? 0));
        ResPlayerUnit? unit = ComBase.GetComMeta<ResPlayerUnit>(entity);
        string[] tips = unit?.Tips ?? [];
        for (int i = 0; i < TipsNode.Length; i++)
        {
            TipsNode[i].SetActive(i < tips.Length);
            if (i < tips.Length && i < TxtTips.Length)
            {
                // The records hold text keys; a tip that is no key is written out as it stands.
                TxtTips[i].Value = Localization.GetText(tips[i], out string? text) ? text : tips[i];
            }
        }

        // A role without a unit record gets empty bars.
        SliAtkVal.Value = (unit?.AtkAttr ?? 0) / RatingScale;
        SliLifeVal.Value = (unit?.LifeAttr ?? 0) / RatingScale;
        SliAssistVal.Value = (unit?.AssAttr ?? 0) / RatingScale;
    }

    private void ShowSkills(EntityRes entity)
    {
        if (ComBase.GetComMeta<SkillResMeta>(entity) is not { } skills)
        {
            return;
        }

        List<uint> ids = skills.DefaultSkills;
        // The smaller count keeps both arrays in range: six skills fill the four icons and drop
        // two, while two skills hide the last two icons.
        int shown = Math.Min(ids.Count, SkillIcons.Length);
        for (int i = 0; i < SkillIcons.Length; i++)
        {
            SkillIcons[i].Node.SetActive(i < shown);
            if (i < shown)
            {
                SkillIcons[i].Initialize(ids[i], i);
            }
        }
    }

    private void DestroyCharacter()
    {
        if (_characterObj is null)
        {
            return;
        }

        Utility.SetLayer(_characterObj, "Default");
        Utility.SafeDestroy(_characterObj);
        // Cleared so that a second call does nothing and CreateRoleObj starts from an empty
        // reference.
        _characterObj = null;
    }
}
