namespace Tussle.Client.Hud;

// The carried prop, and what lies within reach on the ground.
public sealed partial class UIBattle
{
    public Node SkillSelectNode = null!;
    public Image SkillSelectIcon = null!;
    public Text SkillSelectName = null!;
    public Text SkillSelectDesc = null!;
    public Node PropIconNode = null!;
    public Image PropIcon = null!;
    public Image PropCd = null!;
    public Node ExecItemNode = null!;
    public Text ExecItemTxt = null!;
    public Node NothingToUseNode = null!;
    public Text NothingToUseText = null!;

    private const int UltimateSlot = 2;

    // Once the words of a press have moved they hold their new place for a second: heroes passing under one place and then the
    // other would have them leap between the screen's foot and top.
    private const float PressWordsHoldSeconds = 1;

    private bool _arePressWordsHigh;
    private float _pressWordsMovedAt = float.NegativeInfinity;

    private uint _curSelectSkill;
    private ComPropPackage? _propPackage;

    // Made with the screen: it binds the host's bag anew each time the host's hero falls and another takes its place.
    private readonly Action _onPropChange;

    public UIBattle() => _onPropChange = OnPropChange;

    public void RefreshPropIcon()
    {
        var prop = !_hideForGuide && _propPackage is { PropList: [var first, ..] } ? ComBase.GetComMeta<ResPropItem>(first.PropId) : null;
        PropIconNode.SetActive(prop is not null);
        if (prop is not null)
        {
            PropIcon.Sprite = IconSpriteManager.Get(IconSpriteType.PropIcon, prop.IconId);
            PropCd.Enabled = false;
        }
    }

    public void OnPropChange() => RefreshPropIcon();

    public void OnClickProp() => HostCommands.Send<CommandProp>();

    public void OnClickExecItem() => HostCommands.Send<CommandProp>();

    /// <summary>
    /// Says, low over the bag, that there is nothing to use now; the words of earlier presses beside the skill buttons go, as
    /// only the latest press's words stand.
    /// </summary>
    public void SayNothingToUse() => SayOfAPress("Controls_NothingToUse");

    /// <summary>Says, where F says there is nothing to use, that the clip is already full, so a reload has nothing to do.</summary>
    public void SayClipIsFull() => SayOfAPress("Controls_ClipFull");

    private void SayOfAPress(string key)
    {
        // A downed player reads the downed hint in that very place, and a press while down says nothing, as the skills' keys do.
        if (GameStuff.HostPlayer is { } host && IsDown(host))
        {
            return;
        }

        SilenceWordsOfPresses(null);
        NothingToUseText.Value = Localization.GetText(key);
        NothingToUseNode.SetActive(true);
        NothingToUseNode.GetComponent<AutoHide>()?.WaitHide();
        // Measured with their new words, so that they come up where they stay, rather than on a hero for a frame.
        LayoutRebuilder.RebuildNow();
        SetPressWordsHigh(false);
        _pressWordsMovedAt = float.NegativeInfinity;
        PlacePressWords();
    }

    /// <summary>
    /// Keeps what F or R says low over the bag, unless it lies there over a hero, a name or a grave that its place under the
    /// mode's bar, where the downed hint goes likewise, leaves readable, or leaves more of: the own hero walked to the screen's
    /// foot, or a mate or foe near it, stood under the words. Words that have moved stay where they went for a second.
    /// </summary>
    private void PlacePressWords()
    {
        if (!NothingToUseNode.ActiveSelf)
        {
            return;
        }

        // The mode's tags under its bar come and go as the heroes move: high, the words keep under those standing there.
        if (_arePressWordsHigh)
        {
            SetPressWordsHigh(true);
        }

        if (Clock.UnscaledTime - _pressWordsMovedAt < PressWordsHoldSeconds)
        {
            return;
        }

        int here = CoveredBy(NothingToUseNode, PressWordsAt(_arePressWordsHigh));
        if (here > 0 && CoveredBy(NothingToUseNode, PressWordsAt(!_arePressWordsHigh)) < here)
        {
            SetPressWordsHigh(!_arePressWordsHigh);
            _pressWordsMovedAt = Clock.UnscaledTime;
        }
    }

    private void SetPressWordsHigh(bool high)
    {
        _arePressWordsHigh = high;
        NothingToUseNode.RectTransform.AnchoredPosition = PressWordsAt(high);
    }

    /// <summary>
    /// Where the lower right corner of the words of a press stands from the screen's lower right corner, low or high: high, their
    /// middle stands where the downed hint's does, right of the kill feed and under the mode's bar and the goal line.
    /// </summary>
    private Vector2 PressWordsAt(bool high)
    {
        if (!high || NothingToUseNode.Parent is not { } screen)
        {
            return new Vector2(PressWordsRight, PressWordsY);
        }

        float middle = HighMiddle(NothingToUseNode);
        float right = middle + (NothingToUseNode.RectTransform.Size.X / 2) - screen.RectTransform.Rect.Width;
        return new Vector2(right, HighFoot(NothingToUseNode, middle));
    }

    /// <summary>Takes away what the earlier presses of the skill keys and F said, all but the words of the button that speaks now.</summary>
    public void SilenceWordsOfPresses(SkillButton? speaking)
    {
        foreach (SkillButton button in SkillButtons)
        {
            if (button != speaking)
            {
                button.SaidNode.SetActive(false);
            }
        }

        if (speaking is not null)
        {
            NothingToUseNode.SetActive(false);
        }
    }

    public void UpdateExecItem(BattlePlayer player) => ShowItemSelection(GetPresentRole(player) is { } role ? FindNearestItem(role) : null);

    public void ShowItemSelection(ComBase? item)
    {
        var skillItem = item as ComSkillItem;
        SkillSelectNode.SetActive(skillItem is not null);
        ExecItemNode.SetActive(item is ComExecItem or ComCarryItem);
        for (var i = 0; i < SkillButtons.Length; i++)
        {
            SkillButtons[i].PickButton.Node.SetActive(skillItem?.IsUltimate == (i == UltimateSlot));
        }

        if (skillItem is not null)
        {
            DescribeSkill(skillItem);
        }
        else if (item is not null)
        {
            ExecItemTxt.Value = Localization.GetText(item is ComExecItem usable ? usable.Res.BtnKey : "BtnName_Carry");
        }
    }

    private static long GetDistance(Entity role, ComBase? item) =>
        item is null ? long.MaxValue : role.Transform2D.Pos.FastDistance(item.Entity.Transform2D.Pos);

    private ComBase? FindNearestItem(Entity role)
    {
        var skillItem = CollectsSkills && ComSkillItem.FindNearestSkillItem(role) is { } found && !HasRoomFor(found) ? found : null;
        var usable = ComExecItem.FindNearestItem(role);
        var carriable = ComCarryItem.FindNearestItem(role);
        ComBase? other = GetDistance(role, usable) < GetDistance(role, carriable) ? usable : carriable;
        return GetDistance(role, skillItem) <= GetDistance(role, other) ? skillItem : other;
    }

    // The simulation fills an empty slot by itself, so there is nothing to ask the player then.
    private bool HasRoomFor(ComSkillItem item)
    {
        for (var i = 0; i < SkillButtons.Length; i++)
        {
            if (SkillButtons[i].BindSkill is null && item.IsUltimate == (i >= UltimateSlot))
            {
                return true;
            }
        }

        return false;
    }

    private void DescribeSkill(ComSkillItem item)
    {
        if (item.SkillId == _curSelectSkill)
        {
            return;
        }

        _curSelectSkill = item.SkillId;
        if (item.SkillRes is { } res)
        {
            SkillSelectIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Skill, res.IconId != 0 ? res.IconId : res.ResId);
            SkillSelectName.Value = res.LocalizadName;
            SkillSelectDesc.Value = res.LocalizadDesc;
        }
    }

    private void BindPropPackage(ComPropPackage? package)
    {
        _propPackage?.PropChangeCallback -= _onPropChange;
        _propPackage = package;
        _propPackage?.PropChangeCallback += _onPropChange;
        RefreshPropIcon();
    }
}
