/*
 * Sends a typed code to ShareMgr to claim its award. An empty code and the player's own invite
 * code are stopped here, each with a tip and without a request.
 */
using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Activities;

/// <summary>Redeems another player's invite code or an exchange code; the server tells the two apart.</summary>
[ResourceConfig("UI/Hall/UIRewardsExchange")]
public sealed partial class UIRewardsExchange : UIMenu<UIRewardsExchange>
{
    public InputField IFCode = null!;

    public void RefreshUI()
    {
    }

    public void OnClickExchange()
    {
        // Trimmed before both checks, so " AB12 " is compared and sent as "AB12", and a field of
        // spaces alone counts as empty.
        string code = IFCode.Text.Trim();
        if (code.Length == 0)
        {
            UIPopupTips.ShowLocalized("REXC_P_1");
            return;
        }

        if (code == ShareMgr.Instance.InviteCode)
        {
            UIPopupTips.ShowLocalized("REXC_E_Self");
            return;
        }

        ShareMgr.Instance.ReqGetCodeAward(code);
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (IFCode.Placeholder?.GetComponent<Text>() is { } prompt)
        {
            prompt.Value = Localization.GetText("REXC_IF_Prompt");
        }
    }
}
