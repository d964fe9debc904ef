/*
 * Popup around a shared logo editor, which holds the choice being made. Initialize loads the
 * guild's present logo into the editor, the handlers here pass each change on to it, and
 * OnClickSave sends the resulting id to the guild manager and closes the popup.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Gives the own guild another logo.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsChangeLogo")]
public sealed class UIHallCorpsChangeLogo : UIMenu<UIHallCorpsChangeLogo>
{
    public CorpsLogoEditor Logo = null!;

    public uint LogoId => Logo.LogoId;

    public override Node BuildLayout()
    {
        Logo = Part<CorpsLogoEditor>();
        return Popup("Corps_ChangeLogoTitle", 520,
            Logo.Node,
            Row(Spacer(), Button("Save", "Corps_Save", ButtonKind.Main, OnClickSave), Spacer()));
    }

    public void RefreshLogo() => Logo.RefreshLogo();

    public void OnPrevBg() => Logo.OnPrevBg();

    public void OnNextBg() => Logo.OnNextBg();

    public void OnPrevFg() => Logo.OnPrevFg();

    public void OnNextFg() => Logo.OnNextFg();

    public void OnSelectBgColor(int index) => Logo.OnSelectBgColor(index);

    public void OnSelectFgColor(int index) => Logo.OnSelectFgColor(index);

    /// <summary>The new logo shows when the server's notice of it reaches the members.</summary>
    public void OnClickSave()
    {
        CorpsManager.Instance.ReqChangeLogo(LogoId);
        Close();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Logo.BuildSwatches();
        // Editing starts from the guild's own logo, or from id 0 when there is no guild record.
        // RefreshLogo comes after, so that it works on the loaded id.
        Logo.Load(CorpsManager.Instance.SelfCorpsInfo?.LogoId ?? 0);
        RefreshLogo();
    }
}
