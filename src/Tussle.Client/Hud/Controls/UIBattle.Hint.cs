/*
 * Tells the player the goal of the mode in two ways, set up together by InitSuccessCond. The flag
 * button opens the full description and puts out its own ring effect, while the arrow button folds
 * the short line in and out through _btnLtState, which RefreshBtnLt turns into icon and
 * visibility. MarkRoleDesc separately points the role button's red point at the current hero.
 */
using System.Globalization;

namespace Tussle.Client.Hud;

// How the mode is won: a button for the whole description, and a short line that newcomers see open.
public sealed partial class UIBattle
{
    public Node SuccessCondNode = null!;
    public Node SuccessCondEffct = null!;
    public Image BtnLtImage = null!;
    public Sprite[] BtnLtSprites = [];
    public Node BtnLtNode = null!;
    public Text BtnLtText = null!;

    private const int NewcomerRounds = 4;
    private const float HintEffectSeconds = 60;

    // The name of each role's mark, made once: the mark is set again whenever the host's hero changes.
    private static readonly Dictionary<uint, string> RoleDescNames = [];

    private bool _btnLtState;

    public UIRedPoint RoleDescRp => RoleInfoBtn.GetComponentInChildren<UIRedPoint>(includeInactive: true)!;

    public void OnClickSuccessCond()
    {
        HideSuccessCondEffect();
        if (GameStuff.GameCreateaInfo is { } info)
        {
            UIModeDesc.Show((int)info.MapConfig.Mode, GameStuff.HostCamp);
        }
    }

    /// <summary>Leaves the short line as it is.</summary>
    public void HideSuccessCondEffect()
    {
        // Both a press and the delayed call end here, so whichever comes second finds the effect
        // off and does nothing.
        if (SuccessCondEffct.ActiveSelf)
        {
            SuccessCondEffct.SetActive(false);
        }
    }

    public void OnClickBtnLt()
    {
        _btnLtState = !_btnLtState;
        RefreshBtnLt();
    }

    private void InitSuccessCond(GameMode mode)
    {
        // The range check comes first because the mode indexes ModeInfos. A RoundCount of 4 still
        // counts as a newcomer, 5 does not.
        var isNewcomer = mode is > GameMode.Null and < GameMode.Max
            && SelfPlayerInfo.Instance.PlayerInfo.ModeInfos[(int)mode].RoundCount <= NewcomerRounds;
        _btnLtState = isNewcomer;
        SuccessCondEffct.SetActive(isNewcomer);
        if (isNewcomer)
        {
            CallLater(HideSuccessCondEffect, HintEffectSeconds);
        }

        // Set for experienced players too, whose line starts folded, so that their first press
        // opens it with its words.
        BtnLtText.Value = ModeDescriptions.Target((int)mode, GameStuff.HostCamp);
        RefreshBtnLt();
    }

    private void RefreshBtnLt()
    {
        // Sprite 0 goes with the folded line, 1 with the open one, so BtnLtSprites needs both
        // before this runs.
        BtnLtImage.Sprite = BtnLtSprites[_btnLtState ? 1 : 0];
        BtnLtNode.SetActive(_btnLtState);
    }

    private void MarkRoleDesc(uint roleId)
    {
        if (!RoleDescNames.TryGetValue(roleId, out var name))
        {
            name = string.Create(CultureInfo.InvariantCulture, $"RoleDesc_{roleId}");
            RoleDescNames.Add(roleId, name);
        }

        // The name goes in first, since the registration below reads it back.
        RoleDescRp.RedPointName = name;
        AccountProfile.AddRedPoint(RoleDescRp.RedPointName);
        RoleDescRp.Refresh();
    }
}
