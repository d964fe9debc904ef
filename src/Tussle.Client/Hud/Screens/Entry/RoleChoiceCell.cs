/*
 * Draws a role as a clickable card with portrait, type, lock, busy and selection marks.
 * BuildLayout makes the parts and wires the click; Initialize then binds the cell to a role and a
 * callback, which gets RoleId at each click.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A role that can be picked in a battle.</summary>
public sealed class RoleChoiceCell : Component, ITemplateRoot
{
    private static readonly Color LockedTint = Color.FromRgb(0x787878);

    public Image Portrait = null!;
    public Image ImgRoleType = null!;
    public Image ImgSel = null!;
    public Image ImgBusy = null!;
    public Image ImgLock = null!;

    private Action<uint>? _clickAction;

    public uint RoleId { get; private set; }

    public Node BuildLayout() =>
        Stack(
            Plate("Back", Surface.Card).Fill(3).Solid(),
            Portrait = IconSlot("Portrait", 68).At(Alignment.MiddleCenter, 0, 2),
            ImgRoleType = IconSlot("Type", 24).At(Alignment.UpperLeft, 3, -3),
            ImgLock = Icon("Lock", 26).At(Alignment.LowerRight, -5, 6),
            ImgBusy = Icon("Team", 28).At(Alignment.UpperRight, -3, -3).Hidden(),
            ImgSel = Selection().Fill(-1)).Bouncy(OnClick).Node;

    /// <summary>
    /// Sets the portrait, type and lock for the role, but leaves the selection and busy marks as
    /// they are.
    /// </summary>
    public void Initialize(uint roleId, bool locked, Action<uint> onClick)
    {
        RoleId = roleId;
        _clickAction = onClick;
        Node.Name = $"Role{roleId}";
        Portrait.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId);
        Portrait.Color = locked ? LockedTint : Color.White;
        ImgLock.Shown(locked);

        int type = (int)(RoleDataMgr.Instance.GetRoleInfo(roleId)?.Type ?? 0);
        // Locked roles have type sprites of their own: type 2 asks for "l2" when locked and "2"
        // otherwise.
        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, locked ? $"l{type}" : $"{type}");
    }

    /// <summary>
    /// Before Initialize there is no callback, and a click does nothing.
    /// </summary>
    private void OnClick() => _clickAction?.Invoke(RoleId);
}
