namespace Tussle.Client.Hud;

// Pressing, aiming and letting go, by finger, keypad or cursor.
public sealed partial class SkillButton
{
    private const float DragSendInterval = 0.1f;
    private const float Percent = 100;

    private Vector2 _currentAxis;
    private float _lastPressTime;
    private float _lastSendDragTime;
    private ISkillIndicator? _indicator;
    private float _dragDist;
    private bool _pointerPress;
    private bool _aimedByCursor;
    private WaitSaid _waitSaid;
    private Skill? _waitSaidFor;
    private int _saidFigure;
    private int _saidCdLeftMs;

    // Made once, so that showing and hiding the button makes no garbage.
    private readonly Action<PointerEventData> _onPointerDown;
    private readonly Action<PointerEventData> _onPointerUp;
    private readonly Action<PointerEventData> _onDrag;

    // Also the slot's: the screen binds its buttons anew each time the host's hero falls and another takes its place.
    private readonly Action<Skill?> _onSlotSkillChange;

    public SkillButton()
    {
        _onPointerDown = OnPointerDown;
        _onPointerUp = OnPointerUp;
        _onDrag = OnDrag;
        _onSlotSkillChange = OnSlotSkillChange;
    }

    public bool Pressed { get; private set; }

    public KeyCode BindKeyCode { get; set; }

    public Vector2 CurrentAxis
    {
        get => _currentAxis;
        set => _currentAxis = value.Length() > 1 ? Vector2.Normalize(value) : value;
    }

    public float PressedTime => Clock.RealTime - _lastPressTime;

    public ISkillIndicator? Indicator => _indicator;

    public bool NeedAxis => _bindSkill?.CastType is CastType.Direction or CastType.Unit or CastType.Pos;

    public bool CanCancel => TakesInput && (Wants(CtrlFlag.Cancel) || !Wants(CtrlFlag.Press | CtrlFlag.Drag));

    private bool TakesInput => Pressed && _bindSkill is { CurrentInputType: not CastType.None };

    public void OnPointerDown(PointerEventData eventData)
    {
        if (UIBattle.HasInstance && UIBattle.Instance.TakesAttackPointer(eventData))
        {
            // The left button attacks over a skill button as over the field; over an empty slot it is still told where the
            // slot's skill comes from.
            if (_bindSkill is null)
            {
                SayWhereTheSkillComesFrom();
            }

            return;
        }

        _pointerPress = true;
        RefreshPressState(GetAxis(eventData));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pointerPress = false;
        RefreshPressState(GetAxis(eventData));
    }

    public void OnDrag(PointerEventData eventData)
    {
        // A mouse press that went to the attack drags nothing here.
        if (!_pointerPress)
        {
            return;
        }

        _dragDist += eventData.Delta.Length();
        Aim(GetAxis(eventData));
    }

    /// <summary>Presses the button with an aim that is exact: no target is chosen for the player.</summary>
    public void BeginCursorAim(Vector2 axis)
    {
        if (!Pressed)
        {
            _aimedByCursor = true;
            OnPress(axis);
        }
    }

    public void MoveCursorAim(Vector2 axis)
    {
        if (_aimedByCursor)
        {
            Aim(axis);
        }
    }

    public void EndCursorAim(bool cancel)
    {
        if (_aimedByCursor)
        {
            Release(cancel);
        }
    }

    public void RefreshPressState(Vector2 axis)
    {
        var isHeld = _pointerPress || _aimedByCursor || (BindKeyCode != KeyCode.None && Keyboard.IsHeld(BindKeyCode));
        if (isHeld && !Pressed)
        {
            OnPress(axis);
        }
        else if (!isHeld && Pressed)
        {
            OnRelease(axis);
        }
    }

    public void OnPress(Vector2 axis)
    {
        if (_bindSkill is null)
        {
            SayWhereTheSkillComesFrom();
        }

        var isFixed = _aimedByCursor || GameSettings.Instance.SkillJoystickFixed;
        BackGround.Node.LocalPosition = isFixed ? Vector3.Zero : new Vector3(axis * Radius, 0);
        _lastPressTime = Clock.RealTime;
        _dragDist = 0;
        Pressed = true;
        CurrentAxis = NeedAxis && isFixed ? axis : Vector2.Zero;
        Refresh();
        if (Wants(CtrlFlag.Press))
        {
            SendInput(SkillInputType.Press);
        }

        if (!TakesInput && _bindSkill is { } skill)
        {
            SayWhatItWaitsFor(skill);
        }
    }

    /// <summary>
    /// A press on a skill that cannot aim yet shows no line on the field, only the ring round the button: the button says when
    /// its cooldown ends or how far its charge has come. A cooldown that the button counts is the figure said, so that the
    /// words and the button name one wait; the words then follow that wait as the button does (see <see cref="FollowTheWaitSaid"/>).
    /// </summary>
    private void SayWhatItWaitsFor(Skill skill)
    {
        WaitSaid wait = WaitOf(skill);
        if (wait == WaitSaid.None)
        {
            return;
        }

        _saidFigure = FigureOf(wait, skill);
        Say(WordsOf(wait, _saidFigure));
        _waitSaid = wait;
        _waitSaidFor = skill;
        _saidCdLeftMs = skill.CdLeftTimeMs;
    }

    /// <summary>
    /// Keeps the words of a wait in step with the button while they stand: the seconds count down with the button's own
    /// figure, rounded alike, and the charge's percentage rises with its ring. They go once that wait is over: the skill
    /// ready or charged, cast again into a new cooldown, or another skill in the slot. Before, they kept the figure of the
    /// press, "Ready in 6 s" beside a button showing 5, and once "Ready in 3 s" beside a button counting a new 10.
    /// </summary>
    private void FollowTheWaitSaid(Skill skill)
    {
        if (_waitSaid == WaitSaid.None || !SaidNode.ActiveSelf)
        {
            return;
        }

        int cdLeftMs = skill.CdLeftTimeMs;
        bool castAgain = _waitSaid == WaitSaid.Cooldown && cdLeftMs > _saidCdLeftMs;
        _saidCdLeftMs = cdLeftMs;
        if (skill != _waitSaidFor || WaitOf(skill) != _waitSaid || castAgain)
        {
            SaidNode.SetActive(false);
            _waitSaid = WaitSaid.None;
            return;
        }

        int figure = FigureOf(_waitSaid, skill);
        if (figure != _saidFigure)
        {
            _saidFigure = figure;
            SaidText.Value = WordsOf(_waitSaid, figure);
        }
    }

    private static WaitSaid WaitOf(Skill skill) => skill switch
    {
        { State: SkillState.Cooldown, CdLeftTimeMs: > 0 and <= LongestShownCdMs } => WaitSaid.Cooldown,
        { MaxStoreCount: > 0, CurStoreCount: 0 } => WaitSaid.Charge,
        _ => WaitSaid.None,
    };

    /// <summary>The seconds that the button's face counts, or the charge's whole percentage.</summary>
    private static int FigureOf(WaitSaid wait, Skill skill) => wait == WaitSaid.Cooldown
        ? (skill.CdLeftTimeMs + 999) / 1000
        : (int)(skill.StoreRatio.FixToFloat() * Percent);

    private static string WordsOf(WaitSaid wait, int figure) => wait == WaitSaid.Cooldown
        ? Localization.GetText("SkillInputTips_Cooldown", figure)
        : Localization.GetText("SkillInputTips_Charging", figure);

    /// <summary>Which wait the words beside the button name, if any.</summary>
    private enum WaitSaid
    {
        None,
        Cooldown,
        Charge,
    }

    /// <summary>
    /// A mode whose slots fill from the skills on the ground starts them empty; a press on one says so. A downed hero picks up
    /// nothing, so its presses say nothing of the ground: the hint over the grave tells it what to do.
    /// </summary>
    public void SayWhereTheSkillComesFrom()
    {
        if (UIBattle.CollectsSkills && !HostIsDown)
        {
            Say(Localization.GetText("Controls_EmptySkillSlot"));
            StandOverTheButtons();
            RememberWhereTheWordsStand();
        }
    }

    /// <summary>
    /// Lifts the words of an empty slot over the skill buttons, against the screen's right edge. Two lines beside the button
    /// reached left into the screen's middle and lay on the own hero where the camera stood at the map's edge; left of the hero
    /// they met the banners of the middle. Words said beside a button go there only while a hero stands beside it.
    /// </summary>
    private void StandOverTheButtons()
    {
        if (!UIBattle.HasInstance)
        {
            return;
        }

        // The words were just set: the pill takes their size now rather than in the frame's layout.
        LayoutRebuilder.RebuildNow();
        UIBattle screen = UIBattle.Instance;
        float buttonsTop = float.MinValue;
        foreach (SkillButton button in screen.SkillButtons.Where(button => button.Node.ActiveInHierarchy))
        {
            buttonsTop = Math.Max(buttonsTop, button.Node.RectTransform.WorldRect.YMax);
            if (button.Name.Node.ActiveInHierarchy && !string.IsNullOrEmpty(button.Name.Value))
            {
                buttonsTop = Math.Max(buttonsTop, button.Name.RectTransform.WorldRect.YMax);
            }
        }

        RectTransform said = SaidNode.RectTransform;
        Rect pill = said.WorldRect;
        float perUnit = said.Rect.Height > 0 ? pill.Height / said.Rect.Height : 1;
        Rect edge = screen.Node.RectTransform.WorldRect;
        var shift = new Vector2(edge.XMax - (Space.Small * perUnit) - pill.XMax, buttonsTop + (Space.Small * perUnit) - pill.YMin);
        said.AnchoredPosition += shift / perUnit;
    }

    public void OnRelease(Vector2 axis)
    {
        if (NeedAxis)
        {
            CurrentAxis = axis;
        }

        Release(cancel: CancelButton is { Hover: true });
    }

    public void SendInput(SkillInputType inputType)
    {
        if (_indicator is not null && _slot is not null)
        {
            _indicator.SendCommand(_slot.SlotIdx, inputType);
            SendInputCallback?.Invoke(inputType);
        }
    }

    public void Refresh()
    {
        if (_bindSkill is null)
        {
            return;
        }

        BackGround.Enabled = Pressed && NeedAxis;
        ForeGround.Node.LocalPosition = Pressed ? new Vector3(CurrentAxis * Radius, 0) : Vector3.Zero;
        ForeGround.Node.SetActive(TakesInput);
        CancelButton?.Node.SetActive(CanCancel);
        if (TakesInput)
        {
            ShowIndicator();
        }
        else
        {
            HideIndicator();
        }
    }

    public void ShowIndicator()
    {
        if (_indicator is not null)
        {
            _indicator.SetAxis(CurrentAxis);
        }
        else if (_bindSkill is not null)
        {
            _indicator = SkillIndicators.Open(_bindSkill, CurrentAxis, autoSelect: !_aimedByCursor);
        }

        GameWorld.Instance.CurrentSkillIndicator = _indicator;
    }

    public void HideIndicator()
    {
        if (GameWorld.HasInstance && GameWorld.Instance.CurrentSkillIndicator == _indicator)
        {
            GameWorld.Instance.CurrentSkillIndicator = null;
        }

        SkillIndicators.Close(_indicator);
        _indicator = null;
    }

    protected override void OnEnable()
    {
        PressArea.AddEventTriggerHandler(EventTriggerType.PointerDown, _onPointerDown);
        PressArea.AddEventTriggerHandler(EventTriggerType.PointerUp, _onPointerUp);
        PressArea.AddEventTriggerHandler(EventTriggerType.Drag, _onDrag);
        Refresh();
    }

    protected override void OnDisable()
    {
        DropPress();
        PressArea.RemoveEventTriggerHandler(EventTriggerType.PointerDown, _onPointerDown);
        PressArea.RemoveEventTriggerHandler(EventTriggerType.PointerUp, _onPointerUp);
        PressArea.RemoveEventTriggerHandler(EventTriggerType.Drag, _onDrag);
    }

    private bool Wants(CtrlFlag anyOf) => _bindSkill is not null && (_bindSkill.CtrlFlag & anyOf) != 0;

    private Vector2 GetAxis(PointerEventData eventData)
    {
        var point = ForeGround.ScreenToWorldPoint(eventData.Position, eventData.PressEventCamera);
        return ForeGround.Node.Parent!.InverseTransformPoint(point).ToVector2() / Radius;
    }

    private void Aim(Vector2 axis)
    {
        if (NeedAxis)
        {
            CurrentAxis = axis;
        }

        Refresh();
        if (_indicator is not null && Wants(CtrlFlag.Drag) && Clock.RealTime - _lastSendDragTime > DragSendInterval)
        {
            SendInput(SkillInputType.Drag);
            _lastSendDragTime = Clock.RealTime;
        }
    }

    private void Release(bool cancel)
    {
        if (Wants(cancel ? CtrlFlag.Cancel : CtrlFlag.Release))
        {
            SendInput(cancel ? SkillInputType.Cancel : SkillInputType.Release);
        }

        DropPress();
        Refresh();
    }

    /// <summary>Ends the press without sending anything.</summary>
    private void DropPress()
    {
        HideIndicator();
        BackGround.Node.LocalPosition = Vector3.Zero;
        _pointerPress = false;
        _aimedByCursor = false;
        Pressed = false;
    }
}
