/*
 * Runs the role level-up celebration as one timed coroutine. Show opens the popup and ShowUpgrade
 * replaces the role's model and starts DoShow, which fills the texts, plays the opening clips,
 * unfolds the two bonus blocks and counts up the experience. The end of DoShow sets _bFinished,
 * which OnClickContinue needs before it closes anything. Skipping raises the shared
 * Clock.TimeScale instead of jumping ahead, so both DoShow and Uninitialize put it back to 1.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// Celebrates a role's new level: its model in the skin it wears, the bonuses of the level before and the new one, and the
/// player experience the upgrade earned. Skip plays the rest of it fast; continue closes it at the end.
/// </summary>
[ResourceConfig("UI/Hall/UIPopupRoleUpgrade")]
public sealed partial class UIPopupRoleUpgrade : UIMenu<UIPopupRoleUpgrade>
{
    public ClipPlayer AniRoot = null!;
    public ClipPlayer AniRoleBg = null!;
    public Text TxtName = null!;
    public Text TxtLv = null!;
    public Node RoleNode = null!;
    public Node ObjNew = null!;
    public UIKeyValue[] NewAttrs = [];
    public Node ImgArrow = null!;
    public Node ObjPre = null!;
    public UIKeyValue[] PreAttrs = [];
    public Text TxtPlayerExpLab = null!;
    public Node ImgPlayerExp = null!;
    public Text TxtPlayerExp = null!;
    public Button BtnSkip = null!;
    public Node ObjContinue = null!;
    public string AudioAppear = "AbRes/Audio/UI/ui_rolelevelup";
    public string AudioAttrAppear = "AbRes/Audio/UI/ui_rune_levelup_att";
    public float chgVolume = 1.0f;

    private const float SkipTimeScale = 100;
    private const float BlockSeconds = 0.25f;
    private const float ExpSeconds = 0.5f;

    /// <summary>
    /// Kept between calls so that the next ShowUpgrade can remove the model this one created.
    /// </summary>
    private Node? _characterObj;
    private bool _bFinished;
    private uint _tmpPlayerExp;

    /// <summary>
    /// The setter also writes the label, so a tween animates the text just by assigning the
    /// property: 120 shows as "+120".
    /// </summary>
    public uint TmpPlayerExp
    {
        get => _tmpPlayerExp;
        set
        {
            _tmpPlayerExp = value;
            TxtPlayerExp.Value = "+" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static void Show(uint roleId, uint preLv, uint curLv, uint addPlayerExp) =>
        ShowPopup().ShowUpgrade(roleId, preLv, curLv, addPlayerExp);

    /// <summary>Attack on row 0 and defence on row 1; a zero bonus is hidden unless zeros are wanted.</summary>
    public static void SetAttr(UIKeyValue[] attrs, RoleLvlData data, bool canZero)
    {
        // An empty array is left alone, and an array with a single row gets the attack bonus only.
        if (attrs.Length == 0)
        {
            return;
        }

        SetRow(attrs[0], "Role_19", data.AttackCoefficient, canZero);
        if (attrs.Length > 1)
        {
            SetRow(attrs[1], "Role_20", data.DefCoefficient, canZero);
        }
    }

    public void ShowUpgrade(uint roleId, uint preLv, uint curLv, uint addPlayerExp)
    {
        _bFinished = false;
        if (_characterObj.IsAlive())
        {
            _characterObj.DestroyNow();
        }

        // Falls back to skin 0 when no skin in use is found for the role.
        uint skinId = (uint)(SkinDataMgr.Instance.GetUseSkinByRoleId(roleId)?.SkinIdx ?? 0);
        Util.CreateRoleObj(ref _characterObj, roleId, skinId, RoleNode, playIdleShow: false);
        StartCoroutine(DoShow(roleId, preLv, curLv, addPlayerExp));
    }

    public void OnClickContinue()
    {
        if (_bFinished)
        {
            Close();
        }
    }

    public void OnClickSkip()
    {
        // The coroutine still goes through each remaining step, only faster, so the final state is
        // the same as without a skip.
        Clock.TimeScale = SkipTimeScale;
        BtnSkip.Node.SetActive(false);
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        // Covers a popup that goes away before DoShow reaches its own reset; the clock is shared,
        // so the speed-up would otherwise outlive the popup.
        Clock.TimeScale = 1;
    }

    private static void SetRow(UIKeyValue row, string key, uint coefficient, bool canZero)
    {
        bool isShown = canZero || coefficient != 0;
        row.Node.SetActive(isShown);
        if (isShown)
        {
            row.Key.Value = Localization.GetText(key);
            // The coefficient is in hundredths of a percent: 1250 / 100f is 12.5 and shows as
            // "+12.5%".
            row.Value.Value = "+" + (coefficient / 100f).ToString("#0.0", CultureInfo.InvariantCulture) + "%";
        }
    }

    private IEnumerator DoShow(uint roleId, uint preLv, uint curLv, uint addPlayerExp)
    {
        BtnSkip.Node.SetActive(true);
        ObjContinue.SetActive(false);
        if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is { } res)
        {
            TxtName.Value = res.LocalizedName;
        }

        TxtLv.Value = Localization.GetText("Common_Lv_1", curLv);
        // A new level without data hides its block, whereas a missing previous level is replaced
        // below by a blank RoleLvlData and keeps its rows, because canZero is true there.
        RoleLvlData? next = RoleData.GetRoleLvData(curLv);
        ObjNew.SetActive(next is not null);
        if (next is not null)
        {
            SetAttr(NewAttrs, next, canZero: false);
        }

        ObjPre.SetActive(true);
        SetAttr(PreAttrs, RoleData.GetRoleLvData(preLv) ?? new RoleLvlData(), canZero: true);
        // Both blocks are active but flattened to zero height, so they stay unseen until Unfold
        // stretches each one back to 1.
        ObjNew.LocalScale = new Vector3(1, 0, 1);
        ObjPre.LocalScale = new Vector3(1, 0, 1);
        ImgArrow.SetActive(false);

        AniRoot.Stop();
        AniRoleBg.Stop();
        AniRoot.Play();
        AniRoleBg.Restart();
        AudioManager.Instance.PlaySound(AudioAppear, chgVolume);
        // Holds the bonus blocks back until the opening clip has run its length.
        yield return Wait.Seconds(AniRoot.GetLength());

        yield return Unfold(ObjNew);
        ImgArrow.SetActive(true);
        yield return null;
        yield return Unfold(ObjPre);
        yield return CountExperience(addPlayerExp);

        // From here a click on continue closes the popup. The clock goes back to 1 in case a skip
        // raised it, and the skip button is hidden so that it can't be raised again.
        _bFinished = true;
        ObjContinue.SetActive(true);
        Clock.TimeScale = 1;
        BtnSkip.Node.SetActive(false);
    }

    /// <summary>
    /// Starts the stretch and then waits just as long, so the caller resumes once the block is
    /// fully open.
    /// </summary>
    private IEnumerator Unfold(Node block)
    {
        block.TweenScaleY(1, BlockSeconds);
        AudioManager.Instance.PlaySound(AudioAttrAppear, chgVolume);
        yield return Wait.Seconds(BlockSeconds);
    }

    /// <summary>
    /// With no experience earned, the label, picture and number are all hidden and the method ends
    /// without a wait or a sound.
    /// </summary>
    private IEnumerator CountExperience(uint addPlayerExp)
    {
        bool isShown = addPlayerExp > 0;
        TxtPlayerExpLab.Node.SetActive(isShown);
        ImgPlayerExp.SetActive(isShown);
        TxtPlayerExp.Node.SetActive(isShown);
        TxtPlayerExp.Value = "+0";
        if (!isShown)
        {
            yield break;
        }

        // Each step goes through the TmpPlayerExp setter, and the cast cuts off fractions so that
        // the label shows whole numbers.
        this.TweenValue(_tmpPlayerExp, addPlayerExp, ExpSeconds, value => TmpPlayerExp = (uint)value);
        AudioManager.Instance.PlaySound(AudioAttrAppear, chgVolume);
        yield return Wait.Seconds(ExpSeconds);
    }
}
