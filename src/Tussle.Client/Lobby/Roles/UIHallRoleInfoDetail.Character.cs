/*
 * Shows the chosen role on the detail page: figure, level bonuses, description, ratings and
 * skills. RefreshCharacter restarts a coroutine that spreads this work over several frames, so
 * _choosedRoleId, _roleData and the selected skin must be set before it is called. RefreshExpState
 * works apart from that sequence and reschedules itself while a role or skin trial is running, to
 * keep the remaining time up to date.
 */
using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfoDetail
{
    public Image[] DifStars = [];
    /// <summary>
    /// Index 1 is drawn for a star within the role's difficulty and index 0 for the rest, so both
    /// must exist wherever DifStars has entries.
    /// </summary>
    public Sprite[] SprStars = [];
    public Text[] RoleAttrs = [];
    public Text TxtRoleLv = null!;
    /// <summary>
    /// Entry 0 shows the attack bonus and entry 1 the defence bonus; ShowLevelBonus skips an entry
    /// that is absent.
    /// </summary>
    public UIKeyValue[] RoleLvAttrs = [];
    public Node RoleNode = null!;
    public Image ImgRoleType = null!;
    public Text TxtRoleName = null!;
    public Text TxtRoleType = null!;
    public Slider SliAtkVal = null!;
    public Slider SliLifeVal = null!;
    public Slider SliAssistVal = null!;
    public Slider SliCtrlVal = null!;
    public Text TxtRoleIntro = null!;
    public UIHallSkillIcon[] SkillIcons = [];
    public Node ObjExp = null!;
    public Node ObjRoleExp = null!;
    public Text TxtRoleExpTime = null!;
    public Node ObjSkinExp = null!;
    public Text TxtSkinExpTime = null!;

    private const string AttrNumberColor = "4CBF1FFF";
    /// <summary>
    /// Turns a rating into a slider value: 7 becomes 0.7.
    /// </summary>
    private const float RatingScale = 10f;
    private const float CountdownSeconds = 0.25f;

    [NotCloned]
    private Node? _characterObj;

    private Coroutine? _rcSequence;

    public Node? Character => _characterObj;

    /// <summary>Ends the trials whose time is up; the managers tell the screens if anything changed.</summary>
    public static void CheckRoleSkinExpData()
    {
        RoleDataMgr.Instance.CheckRoleExpData();
        SkinDataMgr.Instance.CheckSkinExpState();
    }

    public void RefreshCharacter(bool showIdle)
    {
        // Two sequences running at once would write to the same widgets and the same figure, so
        // the earlier one ends first.
        StopCoroutine(_rcSequence);
        _rcSequence = StartCoroutine(RefreshCharacterSequence(showIdle));
    }

    public IEnumerator RefreshCharacterSequence(bool showIdle)
    {
        ShowLevel();
        // Comes before the entity check, so a role without an entity leaves an empty stage, not
        // the previous figure.
        DestroyCharacter();
        EntityRes? entity = ResMetaManager<EntityRes>.Instance.GetRes(_choosedRoleId);
        Role? row = Roles.GetRoleInfo(_choosedRoleId);
        if (entity is null)
        {
            Array.ForEach(SkillIcons, icon => icon.Node.SetActive(false));
            yield break;
        }

        uint skinIndex = (uint)(SelectedSkin?.SkinIdx ?? 0);
        Util.CreateRoleObj(ref _characterObj, _choosedRoleId, skinIndex, RoleNode, showIdle);
        // The texts wait for the next frame and the skills for the one after, so the work does not
        // all fall in the frame that builds the figure.
        yield return null;

        ResPlayerUnit? unit = ComBase.GetComMeta<ResPlayerUnit>(entity);
        ShowInformation(entity, row, unit);
        if (unit is null)
        {
            yield break;
        }

        yield return null;

        if (ComBase.GetComMeta<SkillResMeta>(entity) is not { } skills)
        {
            yield break;
        }

        List<uint> ids = skills.DefaultSkills;
        // Covers both mismatches: five skills on four icons show the first four, and two skills on
        // four icons hide the last two.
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

    /// <summary>Plays the figure's show once more, from its first frame.</summary>
    public void OnClickPreview() => SkinIconList.ReplayShow(_characterObj);

    public void RefreshExpState()
    {
        // A direct call may come while a scheduled one is pending; cancelling it keeps a single
        // countdown going.
        CancelCall(RefreshExpState);
        RoleData? role = Roles.GetRoleDataById(_choosedRoleId, false);
        SkinData? skin = null;
        if (_skinDataList is { Count: > 0 } list)
        {
            // The index may point past the end of a shorter list: 5 with three skins becomes 2.
            // The result is stored, so later reads of the field use it too.
            _skinTmpIdx = Math.Clamp(_skinTmpIdx, 0, list.Count - 1);
            skin = list[_skinTmpIdx];
        }

        // The remaining time is counted from the server's time, not the device's clock.
        long now = SelfPlayerInfo.Instance.GetSvrTime();
        bool roleTrial = role is { IsExperiencing: true };
        ObjRoleExp.SetActive(roleTrial);
        if (roleTrial)
        {
            TxtRoleExpTime.Value = TrialClock.Format(role!.ExpEndTime - now);
        }

        // The default skin shows no countdown, whatever its trial state.
        bool skinTrial = skin is { IsDefaultSkin: false, IsExperiencing: true };
        ObjSkinExp.SetActive(skinTrial);
        if (skinTrial)
        {
            TxtSkinExpTime.Value = TrialClock.Format(skin!.ExpEndTime - now);
        }

        ObjExp.SetActive(roleTrial || skinTrial);
        // The loop ends by itself once neither trial is running, and a trial that starts later
        // needs a new call to RefreshExpState.
        if (roleTrial || skinTrial)
        {
            CallLater(RefreshExpState, CountdownSeconds);
        }
    }

    private void ShowLevel()
    {
        TxtRoleLv.Value = _roleData?.Lv.ToString(CultureInfo.InvariantCulture) ?? "";
        if (_roleData is null || RoleData.GetRoleLvData(_roleData.Lv) is not { } level)
        {
            return;
        }

        ShowLevelBonus(0, level.AttackCoefficient, "Role_19");
        ShowLevelBonus(1, level.DefCoefficient, "Role_20");
    }

    private void ShowLevelBonus(int index, uint coefficient, string key)
    {
        if (RoleLvAttrs.ElementAtOrDefault(index) is not { } entry)
        {
            return;
        }

        entry.Node.SetActive(coefficient != 0);
        entry.Key.Value = Localization.GetText(key);
        // The coefficient counts hundredths of a percent: 1250 becomes "+12.5%". A coefficient of
        // zero hides the entry.
        entry.Value.Value = $"+{(coefficient / 100f).ToString("#0.0", CultureInfo.InvariantCulture)}%";
    }

    private void ShowInformation(EntityRes entity, Role? row, ResPlayerUnit? unit)
    {
        TxtRoleName.Value = entity.LocalizedName;
        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, (uint)(row?.Type ?? 0));
        ImgRoleType.SetNativeSize();
        TxtRoleType.Value = Localization.GetText($"RoleType_{(int)(row?.Type ?? 0)}");
        if (unit is null)
        {
            return;
        }

        // The tips decide over the attributes as well: without tips the introduction is empty and
        // the attribute lines are hidden. With tips, a line still needs a value above zero.
        bool hasTips = unit.Tips is { Length: > 0 };
        TxtRoleIntro.Value = hasTips ? unit.GetLocalizedTips(_choosedRoleId) : "";
        for (int i = 0; i < RoleAttrs.Length; i++)
        {
            AttrShowInfo? attr = hasTips ? unit.ShowAttrs.ElementAtOrDefault(i) : null;
            RoleAttrs[i].Node.SetActive(attr is { Val: > 0 });
            if (attr is { Val: > 0 })
            {
                RoleAttrs[i].Value = Utility.NumSetColor(attr.LocalizedText, AttrNumberColor);
            }
        }

        SliAtkVal.Value = unit.AtkAttr / RatingScale;
        SliLifeVal.Value = unit.LifeAttr / RatingScale;
        SliAssistVal.Value = unit.AssAttr / RatingScale;
        SliCtrlVal.Value = unit.CtrlAttr / RatingScale;
        for (int k = 0; k < DifStars.Length; k++)
        {
            // A difficulty of 3 on five stars gives the first three sprite 1 and the last two
            // sprite 0.
            DifStars[k].Sprite = SprStars[k < unit.DifStar ? 1 : 0];
        }
    }

    private void DestroyCharacter()
    {
        if (_characterObj is null)
        {
            return;
        }

        // The figure leaves its current layer before it is destroyed, and the field is cleared so
        // that the next build starts without one.
        Utility.SetLayer(_characterObj, "Default");
        Utility.SafeDestroy(_characterObj);
        _characterObj = null;
    }
}
