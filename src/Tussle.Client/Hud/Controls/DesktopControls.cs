namespace Tussle.Client.Hud;

/// <summary>Lets the keyboard and the mouse stand in for two thumbs, by working the same sticks and buttons as they do.</summary>
public sealed class DesktopControls : Component
{
    public UIBattle Screen = null!;

    /// <summary>Shorter pushes of a stick count as no aim at all.</summary>
    private const float LeastDirectionLength = 0.5f;

    /// <summary>
    /// A cursor this near the own hero's aim point, in cells, lies on the hero's body, or on an enemy standing on it: it gives no
    /// way to aim, so a weapon aimed along a line goes for the nearest enemy, as a tap of the attack stick does.
    /// </summary>
    private const float OnTheOwnHero = 0.6f;

    private static readonly KeyCode[] SkillKeys = [KeyCode.Q, KeyCode.E, KeyCode.Space];

    [NotCloned]
    private readonly PointerEventData _probe = new();

    [NotCloned]
    private readonly List<RaycastResult> _hits = [];

    private bool _fieldPressed;
    private bool _drivesMove;
    private bool _drivesAttack;

    /// <summary>The left button went down to attack: on the field, or over a skill button.</summary>
    public void PressField() => _fieldPressed = true;

    /// <summary>Whether the left button could attack now: the battle runs and a finger could press the attack stick.</summary>
    public bool CanAttack => GameWorld.HasInstance && !GameWorld.Instance.Paused && CanReach(Screen.AtkStick);

    protected override void OnUpdate()
    {
        UpdateMove();
        UpdateAttack();
        for (var i = 0; i < SkillKeys.Length; i++)
        {
            UpdateSkill(Screen.SkillButtons[i], SkillKeys[i]);
        }

        if (Keyboard.WasPressed(KeyCode.R) && CanReach(Screen.WeaponClipNode))
        {
            Screen.OnClickReloadWeapon();
        }

        if (Keyboard.WasPressed(KeyCode.F))
        {
            UseWhatIsAtHand();
        }
    }

    protected override void OnDisable() => _fieldPressed = false;

    /// <summary>
    /// F works the prop button or the nearby item's button, whichever shows. With neither, where a finger finds no button to
    /// press, the key says there is nothing to use, as a skill's key says what its button waits for.
    /// </summary>
    private void UseWhatIsAtHand()
    {
        if (CanReach(Screen.ExecItemNode) || CanReach(Screen.PropIconNode))
        {
            Screen.OnClickExecItem();
            return;
        }

        if (!Screen.ExecItemNode.ActiveSelf && !Screen.PropIconNode.ActiveSelf && CanReach(Screen.MoveStick))
        {
            Screen.SayNothingToUse();
        }
    }

    private static float Push(KeyCode key, KeyCode arrow) => Keyboard.IsHeld(key) || Keyboard.IsHeld(arrow) ? 1 : 0;

    /// <summary>From the own unit to the cursor, in cells. What flies above the ground is aimed at its own height.</summary>
    private static Vector2 GetCursorOffset(long height)
    {
        if (GameStuff.HostEntity is not { } host || GameWorld.Instance.GameCamera is not { } camera)
        {
            return Vector2.Zero;
        }

        var origin = host.PerformerCtrl.RootNode.Position + Aiming.Lift(height);
        return (camera.CtrlCamera.ScreenToWorldPoint(Mouse.Position) - origin).ToVector2();
    }

    private static Vector2 GetPointAxis(long reach) => reach > 0 ? GetCursorOffset(0) / reach.FixToFloat() : GetCursorOffset(0).Normalized();

    private static Vector2 GetSkillAxis(Skill skill) => skill.CastType == CastType.Direction
        ? GetCursorOffset(skill.CastHeight).Normalized() * Math.Max(LeastDirectionLength, GetPointAxis(skill.CastDistance).Length())
        : GetPointAxis(skill.CastDistance);

    private static Vector2 GetWeaponAxis(Weapon weapon)
    {
        if (weapon.CastType != WeaponCastType.Direction)
        {
            return GetPointAxis(weapon.CastDistance);
        }

        var offset = GetCursorOffset(weapon.CastHeight);
        return offset.Length() < OnTheOwnHero ? Vector2.Zero : offset.Normalized();
    }

    private static void Drive(Joystick stick, Vector2? axis, ref bool isDriven)
    {
        if (axis is { } push)
        {
            stick.Hold(push);
        }
        else if (isDriven)
        {
            stick.Active = false;
        }

        isDriven = axis is not null;
    }

    private void UpdateMove()
    {
        var axis = new Vector2(
            Push(KeyCode.D, KeyCode.RightArrow) - Push(KeyCode.A, KeyCode.LeftArrow),
            Push(KeyCode.W, KeyCode.UpArrow) - Push(KeyCode.S, KeyCode.DownArrow));
        Drive(Screen.MoveStick, axis != Vector2.Zero && CanReach(Screen.MoveStick) ? axis : null, ref _drivesMove);
    }

    private void UpdateAttack()
    {
        // A click that is over within one frame still holds the stick for that frame.
        var isHeld = _fieldPressed;
        _fieldPressed &= Mouse.IsHeld(MouseButton.Left) && !Mouse.WasPressed(MouseButton.Right);

        var weapon = GameStuff.HostEntity?.WeaponCtrl?.CurrentWeapon;
        Drive(Screen.AtkStick, isHeld && weapon is not null && CanReach(Screen.AtkStick) ? GetWeaponAxis(weapon) : null, ref _drivesAttack);
    }

    private void UpdateSkill(SkillButton button, KeyCode key)
    {
        if (button.BindSkill is not { } skill)
        {
            // An empty slot has nothing to aim; its key still says where the slot's skill comes from, as a finger on it does.
            if (Keyboard.WasPressed(key) && CanReach(button.PressArea.Node))
            {
                button.SayWhereTheSkillComesFrom();
            }

            return;
        }

        if (Keyboard.WasPressed(key) && CanReach(button.PressArea.Node))
        {
            button.BeginCursorAim(GetSkillAxis(skill));
        }

        if (!button.Pressed)
        {
            return;
        }

        button.MoveCursorAim(GetSkillAxis(skill));
        var cancel = Mouse.WasPressed(MouseButton.Right) || !CanReach(button.PressArea.Node);
        if (cancel || !Keyboard.IsHeld(key))
        {
            button.EndCursorAim(cancel);
        }
    }

    private bool CanReach(Joystick stick) => CanReach(stick.Node, stick.DisplayObject!.Position);

    private bool CanReach(Node control) => CanReach(control, control.TransformPoint(new Vector3(control.RectTransform.Rect.Center, 0)));

    /// <summary>Whether a finger could press the control: no window, lock or tutorial is in the way.</summary>
    private bool CanReach(Node control, Vector3 point)
    {
        if (!control.ActiveInHierarchy || TextInput.IsActive)
        {
            return false;
        }

        _probe.Position = CanvasScaler.WorldToScreen(point, UISystem.Instance.Camera);
        _hits.Clear();
        EventSystem.RaycastAll(_probe, _hits);
        return _hits.Count > 0 && _hits[0].Node is { } top && (top == control || top.IsChildOf(control));
    }
}
