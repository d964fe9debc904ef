/*
 * UpdateWeaponInput turns the attack stick into an aim and packs it into _lastInputWeaponDir,
 * which UpdateSendWeaponInput compares with _lastSendWeaponDir. A change goes out once MustAimWait
 * allows it, while an equal value is repeated only as long as the player is using the weapon. The
 * sent value and both times change only after a successful send, so a failed one is tried again.
 */
namespace Tussle.Client.World;

// The attack stick. Its values are the packed aim times 2, plus 1 while it is pressed.
public sealed partial class BattleInput
{
    private uint _lastInputWeaponDir;
    private uint _lastSendWeaponDir;
    private float _lastWeaponSendTime;
    private float _lastWeaponResendTime;

    public void SetWeaponDir(bool active, Vector2d dir, bool udpateSend)
    {
        var aim = FrameCommandHelper.PackDirAxis(dir, CommandAttack.AnglePart, CommandAttack.AxisPart);
        // An aim of 7 becomes 15 while pressed and 14 when let go, so a press alone already counts
        // as a change.
        _lastInputWeaponDir = (aim * 2) + (active ? 1u : 0);
        if (udpateSend)
        {
            UpdateSendWeaponInput();
        }
    }

    public void UpdateWeaponInput()
    {
        if (GameStuff.HostPlayer?.RoleEntity is not { WeaponCtrl.CurrentWeapon: { } weapon, Unit: { } unit })
        {
            _lastInputWeaponDir = 0;
            return;
        }

        if (unit.IsAlive && Sticks?.AtkStick is { } stick)
        {
            SetWeaponAxis(stick.Active, WeaponIndicator.GetWeaponDirAxis(weapon, stick));
        }
        else if (!unit.IsAlive || Sticks is not null)
        {
            // A dead unit lets go of the attack, and the release is still sent below. A living
            // unit keeps its last input while Sticks is null.
            SetWeaponAxis(active: false, Vector2.Zero);
        }

        UpdateSendWeaponInput();
    }

    public void UpdateSendWeaponInput()
    {
        if (_lastInputWeaponDir == _lastSendWeaponDir)
        {
            var waited = Clock.RealTime - Math.Max(_lastWeaponSendTime, _lastWeaponResendTime);
            if (waited > ResendDelay && GameStuff.HostPlayer is { IsUsingWeapon: true } && SendAttack())
            {
                _lastWeaponResendTime = Clock.RealTime;
            }
        }
        else if (!MustAimWait() && SendAttack())
        {
            _lastSendWeaponDir = _lastInputWeaponDir;
            _lastWeaponSendTime = Clock.RealTime;
        }
    }

    private static bool IsPressed(uint input) => (input & 1) != 0;

    /// <summary>The angle as a share of a turn, and the squared length.</summary>
    private static Vector2 ToShares(uint input)
    {
        // Halving drops the pressed bit; the remainder is then the angle and the quotient the
        // length.
        var (length, angle) = Math.DivRem(input / 2, CommandAttack.AnglePart);
        return new Vector2((float)angle / CommandAttack.AnglePart, (float)length / CommandAttack.AxisPart);
    }

    private void SetWeaponAxis(bool active, Vector2 axis)
    {
        GameStuff.WeaponAxis = axis;
        // No sending here, because UpdateWeaponInput does it once at its end.
        SetWeaponDir(active, new Vector2d(axis), udpateSend: false);
    }

    /// <summary>Pressing and letting go never wait.</summary>
    private bool MustAimWait()
    {
        var change = Vector2.Distance(ToShares(_lastSendWeaponDir), ToShares(_lastInputWeaponDir));
        // Half a turn at the same length is a change of 0.5, which gives 0.75 and a wait of 0.4
        // seconds; a tiny change waits almost 0.5.
        return IsPressed(_lastInputWeaponDir) == IsPressed(_lastSendWeaponDir) && IsTooSoon(_lastWeaponSendTime, 1 - (change / 2));
    }

    private bool SendAttack()
    {
        var command = FrameCommandHelper.CreateHostCommand<CommandAttack>();
        command.Active = IsPressed(_lastInputWeaponDir);
        command.Direction = FrameCommandHelper.UnpackDirAxis(_lastInputWeaponDir / 2, CommandAttack.AnglePart, CommandAttack.AxisPart);
        return FrameCommandHelper.Send(command);
    }
}
