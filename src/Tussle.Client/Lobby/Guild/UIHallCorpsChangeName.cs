/*
 * Popup that takes a new guild name, checks it on the client and asks the guild manager for the
 * change. BuildLayout makes the controls, and Initialize then sets the price and the texts.
 * OnClickOk runs the checks in order and stops at the first that fails, so the player gets one
 * reason at a time.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Renames the own guild, for diamonds.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsChangeName")]
public sealed class UIHallCorpsChangeName : UIMenu<UIHallCorpsChangeName>
{
    private const long RenameDiamonds = 50;
    private const int NameLimit = 16;

    public InputField IptName = null!;
    public Text TxtCost = null!;
    public Text TxtTitle = null!;

    /// <summary>
    /// Set by Initialize and used for the balance check alone; the request carries only the name.
    /// </summary>
    public long DiamondCost;

    public override Node BuildLayout()
    {
        IptName = Input("Name", placeholderKey: "Corps_NameHint", limit: NameLimit).SaysWhenCut("Corps_NameTooLong");
        IptName.OnValueChanged.AddListener(OnNameValueChange);
        TxtCost = Paragraph("Cost", TextSize.Small).Colored(Palette.Muted);
        Node root = Popup(null, 420,
            IptName.ToNode(),
            TxtCost.Grow().ToNode(),
            Row(Spacer(), Button("Ok", "Corps_Rename", ButtonKind.Main, OnClickOk), Spacer()));
        // The popup is built without a title key, so its title text is kept here for Initialize to
        // fill. Frame.Title is read only after Popup has run.
        TxtTitle = Frame.Title;
        return root;
    }

    public void OnNameValueChange(string text)
    {
    }

    public void OnClickOk()
    {
        string name = IptName.Text;

        // A name of spaces alone shows blank in the field, and the server takes it for none.
        if (string.IsNullOrWhiteSpace(name))
        {
            UIPopupTips.ShowLocalized("Corps_StringError");
            return;
        }

        // The guild record may be gone while the popup is open; with nothing to rename, it closes
        // without a message.
        if (CorpsManager.Instance.SelfCorpsInfo is not { } corps)
        {
            Close();
            return;
        }

        if (Util.IsExistBadWords(name))
        {
            UIPopupTips.ShowLocalized("ErrorCode_19");
        }
        else if (name == corps.Name)
        {
            UIPopupTips.ShowLocalized("Corps_StringEqual");
        }
        else if (Util.IsDigital(name))
        {
            UIPopupTips.ShowLocalized("Corps_NameDigital");
        }
        else if (SelfPlayerInfo.Instance.HasEnoughToken(ITEMTYPE.Diamond, DiamondCost, showTps: true))
        {
            CorpsManager.Instance.ReqChangeName(name);
            Close();
            return;
        }
        else
        {
            UIPopupTips.ShowLocalized("DiamondNotEnough");
        }

        // Reached by the refusals in the chain above, so a name such as "123" is cleared after its
        // message. A blank name returns earlier and stays in the field.
        IptName.Text = "";
    }

    protected override void Initialize()
    {
        base.Initialize();
        DiamondCost = RenameDiamonds;
        TxtCost.Value = Localization.GetText("Corps_CorpsNameCost");
        TxtTitle.Value = Localization.GetText("Corps_SetCorpsNameTitle");
    }
}
