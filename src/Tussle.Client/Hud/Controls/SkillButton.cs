namespace Tussle.Client.Hud;

/// <summary>Shows one skill slot of the own unit, and is the small stick that aims and casts its skill.</summary>
public sealed partial class SkillButton : Component, ITemplateRoot
{
    public float Radius = 10;
    public RectTransform ForeGround = null!;
    public Graphic BackGround = null!;
    public RoundHitArea PressArea = null!;
    public Node ForbidNode = null!;
    public Image CdImage = null!;
    public Text CdTimeText = null!;
    public Image Icon = null!;
    public Image CancelIcon = null!;
    public Text Name = null!;
    public Node StoreCntNode = null!;
    public Text StorceCountLabel = null!;
    public Node StoreValidNode = null!;
    public PointerMonitor? CancelButton;
    public HudFlash ActivePs = null!;
    public Node EnergyNode = null!;
    public Image EnergyRatioImage = null!;
    public Node TipsNode = null!;
    public Text TipsSkillName = null!;
    public Text TipsSkillDesc = null!;
    public Button PickButton = null!;
    public Node[] LvlObjs = [];
    public Node SaidNode = null!;
    public Text SaidText = null!;
    public Action<SkillInputType>? SendInputCallback;

    private const uint StaleVersion = uint.MaxValue;
    private const float LongPressSeconds = 0.8f;
    private const int LongestShownCdMs = int.MaxValue - 999;

    /// <summary>How long the words of a press stand by the button: a glance away from the field and back finds them.</summary>
    public const float SaidSeconds = 3;

    private SkillState _skillState;
    private SkillSlot? _slot;
    private Skill? _bindSkill;
    private uint _displayVersion = StaleVersion;
    private float _saidUntil;

    /// <summary>Where the words said stand beside the button while nothing is in their way, as the layout put them.</summary>
    private Vector2? _saidRest;

    public Skill? BindSkill => _bindSkill;

    /// <summary>Whether the own player lies down, steering its grave: words said beside a button go with the fall.</summary>
    private static bool HostIsDown => GameStuff.HostPlayer is { } host && UIBattle.IsDown(host);

    public void Initialize(SkillSlot? slot)
    {
        _displayVersion = StaleVersion;
        SetSlot(slot);
    }

    public void Uninitialize() => SetSlot(null);

    public void SetSlot(SkillSlot? slot)
    {
        _slot?.SkillChangeCallback -= _onSlotSkillChange;
        _slot = slot;
        _slot?.SkillChangeCallback += _onSlotSkillChange;
        SetSkill(slot?.Skill);
    }

    public void SetSkill(Skill? skill)
    {
        DropPress();
        _bindSkill = skill;
        _skillState = skill?.State ?? SkillState.Invalid;
        Icon.Enabled = skill is not null;
        StoreCntNode.SetActive(skill is { MaxStoreCount: > 1 });
        for (var i = 0; i < LvlObjs.Length; i++)
        {
            LvlObjs[i].SetActive(UIBattle.CollectsSkills && skill?.Res.Lvl == i + 1);
        }

        Node.SetActive(skill is not null || UIBattle.CollectsSkills);
        if (skill is null)
        {
            ShowEmpty();
            return;
        }

        RefreshDisplayInfo(force: true);
        Refresh();
    }

    public void RefreshDisplayInfo(bool force)
    {
        if (_bindSkill is not { } skill || (!force && _displayVersion == skill.DisplayVersion))
        {
            return;
        }

        _displayVersion = skill.DisplayVersion;
        Name.Value = skill.CurrentName;
        TipsSkillName.Value = skill.CurrentName;
        TipsSkillDesc.Value = skill.CurrentDesc;
        Icon.Sprite = IconSpriteManager.Get(IconSpriteType.Skill, skill.CurrentIconId);
        CancelIcon.Enabled = skill.ShowCancelIcon;
        RefreshSkillState(force: true);
    }

    public void RefreshSkillState(bool force)
    {
        if (_bindSkill is not { } skill || (!force && _skillState == skill.State))
        {
            return;
        }

        _skillState = skill.State;
        CdTimeText.Value = "";
        CdImage.FillAmount = 1;
        CdImage.Node.SetActive(_skillState switch
        {
            SkillState.Ready => false,
            SkillState.Charge or SkillState.Using => skill.CurrentInputType == CastType.None,
            _ => true,
        });
        if (_skillState == SkillState.Ready)
        {
            ActivePs.Play();
        }
    }

    public void OnPickSkill()
    {
        if (_slot is { } slot)
        {
            HostCommands.Send<CommandPickSkill>(command => command.SlotIdx = slot.SlotIdx);
        }
    }

    /// <summary>
    /// Says the words above the button, where they lie on no hero's name or body, the button drawn last of its row so that the
    /// buttons beside it do not cover them. The words said beside the other buttons, and what F said with nothing at hand, go:
    /// they answered earlier presses, and two or three at once piled up over the field beside the buttons, the same sentence
    /// twice over an empty slot.
    /// </summary>
    public void Say(string words)
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.SilenceWordsOfPresses(this);
        }

        SaidText.Value = words;
        SaidNode.SetActive(true);
        _waitSaid = WaitSaid.None;
        Node.SetAsLastSibling();
        _saidUntil = Clock.RealTime + SaidSeconds;
        KeepSaidOffTheRunes();
        RememberWhereTheWordsStand();
    }

    /// <summary>
    /// Raises the words above the runes in use where they would lie on them, as beside E, whose words reach left from the
    /// button over the plate of runes by the bag and hid its top row behind their icons.
    /// </summary>
    private void KeepSaidOffTheRunes()
    {
        RectTransform said = SaidNode.RectTransform;
        _saidRest ??= said.AnchoredPosition;
        said.AnchoredPosition = _saidRest.Value;
        if (!UIBattle.HasInstance || UIBattle.Instance.RunesPlate is not { } plate || !plate.ActiveInHierarchy)
        {
            return;
        }

        // The words were just set: the pill takes their size now rather than in the frame's layout.
        LayoutRebuilder.RebuildNow();
        Rect pill = said.WorldRect;
        Rect runes = plate.RectTransform.WorldRect;
        if (!pill.Overlaps(runes))
        {
            return;
        }

        float perUnit = said.Rect.Height > 0 ? pill.Height / said.Rect.Height : 1;
        said.AnchoredPosition = _saidRest.Value + new Vector2(0, ((runes.YMax - pill.YMin) / perUnit) + Space.Tiny);
    }

    protected override void OnLateUpdate()
    {
        RefreshPressState(Vector2.Zero);
        if (SaidNode.ActiveSelf && (Clock.RealTime >= _saidUntil || HostIsDown))
        {
            SaidNode.SetActive(false);
        }

        if (SaidNode.ActiveSelf)
        {
            KeepTheWordsOffTheHeroes();
        }

        if (_bindSkill is not { } skill)
        {
            return;
        }

        ForbidNode.SetActive(!skill.CanUse);
        bool showsTip = Pressed && !_aimedByCursor && PressedTime > LongPressSeconds && _dragDist <= 2 * UISystem.Instance.DragThresh;
        if (showsTip && !TipsNode.ActiveSelf)
        {
            // The tip rises over the buttons beside this one, so the button is drawn last of its row.
            Node.SetAsLastSibling();
        }

        TipsNode.SetActive(showsTip);
        if (skill.MaxStoreCount > 0)
        {
            StorceCountLabel.ShowNumber(skill.CurStoreCount);
            StoreValidNode.SetActive(skill.CurStoreCount > 0);
        }

        RefreshDisplayInfo(force: false);
        RefreshSkillState(force: false);
        if (_skillState == SkillState.Cooldown)
        {
            ShowCooldown(skill);
        }

        FollowTheWaitSaid(skill);

        EnergyNode.SetActive(skill.NeedEnergy || skill.CurStoreCount < skill.MaxStoreCount);
        EnergyRatioImage.FillAmount = (skill.NeedEnergy ? skill.EnergyRatio : skill.StoreRatio).FixToFloat();
    }

    private void OnSlotSkillChange(Skill? skill) => SetSkill(skill);

    private void ShowCooldown(Skill skill)
    {
        int leftMs = skill.CdLeftTimeMs;
        int totalMs = skill.TotalCdTimeMs;
        float cooling = totalMs > 0 ? FloatMath.Clamp01((float)leftMs / totalMs) : 0;
        CdImage.FillAmount = MathF.Max(cooling, ChargeStillToCome(skill));
        if (leftMs is > 0 and <= LongestShownCdMs)
        {
            CdTimeText.ShowNumber((leftMs + 999) / 1000);
        }
        else
        {
            CdTimeText.Value = "";
        }
    }

    /// <summary>
    /// How much of its next charge a skill without one still waits for: it stays in its cooldown until the charge comes, and
    /// with its cooldown over the face would look ready, bright as one that fires, with only the thin ring telling otherwise.
    /// The shade covers the part still to come, as it does a cooldown's.
    /// </summary>
    private static float ChargeStillToCome(Skill skill) =>
        skill is { MaxStoreCount: > 0, CurStoreCount: 0 } ? 1 - FloatMath.Clamp01(skill.StoreRatio.FixToFloat()) : 0;

    private void ShowEmpty()
    {
        TipsSkillName.Value = "";
        TipsSkillDesc.Value = "";
        Name.Value = "";
        CdTimeText.Value = "";

        ForbidNode.SetActive(false);
        TipsNode.SetActive(false);
        EnergyNode.SetActive(false);
        StoreValidNode.SetActive(false);
        ForeGround.Node.SetActive(false);
        BackGround.Enabled = false;
        CancelIcon.Enabled = false;
        Icon.Sprite = null;
        CdImage.Node.SetActive(true);
        CdImage.FillAmount = 1;
    }
}
