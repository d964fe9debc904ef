/*
 * Sends the team's calls as CommandSignal. BindSignalButtons wires the input: a click sends a
 * common call, while a press on the other button opens a panel whose enter and exit events keep
 * the chosen id in _curSelectSignalId until a release sends it. Both ways end in OnClickSignalBtn,
 * which holds calls to one per SignalInterval, and UpdateSignalCooldown draws that same wait from
 * _lastSignalTime.
 */
namespace Tussle.Client.Hud;

// Calls to the team: the common ones on buttons, and those of the mode, chosen by pressing and sliding.
public sealed partial class UIBattle
{
    public Node SignalBtns = null!;
    public Button[] SignalButtons = [];
    public Image[] SignalBtnForbidImgs = [];
    public Button OtherSignalsBtn = null!;
    public StatePlayer OtherSigsBtnAnim = null!;
    public Node ObjOtherSigs = null!;
    public Node[] ObjOS = [];

    /// <summary>The calls of the mode have ids from here on, in the order of their buttons.</summary>
    private const int FirstOtherSignalId = 101;
    private const int LastCommonSignalId = 100;
    private const float SignalInterval = 1;
    private const string SignalAnimFlag = "Active";

    private static readonly Color SignalHoverTint = new(0.8f, 0.8f, 0.8f, 1);

    /// <summary>
    /// Starts one interval in the past, so a call at time 0 already passes: 0 - (-1) is not below
    /// 1.
    /// </summary>
    private float _lastSignalTime = -SignalInterval;
    /// <summary>
    /// The mode's call under the pointer, or 0 for none.
    /// </summary>
    private int _curSelectSignalId;

    /// <summary>
    /// The selection is cleared before the interval is checked, so a call refused for coming too
    /// soon is dropped and a later release does not send it. A refused call of the mode also leaves
    /// the panel open.
    /// </summary>
    public void OnClickSignalBtn(int id)
    {
        ClearSignalSelection();
        if (Clock.RealTime - _lastSignalTime < SignalInterval)
        {
            return;
        }

        _lastSignalTime = Clock.RealTime;
        if (id > LastCommonSignalId)
        {
            CloseOtherSignals();
        }

        HostCommands.Send<CommandSignal>(command => command.Id = id);
    }

    public void OnClickOtherSingals()
    {
        ClearSignalSelection();
        var isOpen = !ObjOtherSigs.ActiveSelf;
        ObjOtherSigs.SetActive(isOpen);
        OtherSigsBtnAnim.SetBool(SignalAnimFlag, isOpen);
    }

    public void OnOtherSignalBtnDown()
    {
        ClearSignalSelection();
        ObjOtherSigs.SetActive(true);
        OtherSigsBtnAnim.SetBool(SignalAnimFlag, true);
        // Closing the panel does not take the hover tint off a call, so each press that opens it
        // resets them.
        foreach (var signal in ObjOS)
        {
            signal.GetComponent<Image>()?.Color = Color.White;
        }
    }

    /// <summary>
    /// A release with nothing chosen leaves the panel open, so a plain tap can open it;
    /// OnSignalPanelUp closes it in that case.
    /// </summary>
    public void OnOtherSignalBtnUp()
    {
        if (_curSelectSignalId != 0)
        {
            OnClickSignalBtn(_curSelectSignalId);
        }
    }

    public void OnSignalPanelUp()
    {
        if (_curSelectSignalId != 0)
        {
            OnClickSignalBtn(_curSelectSignalId);
        }
        else
        {
            CloseOtherSignals();
        }
    }

    public void OnSignalPointerEnter(int id)
    {
        _curSelectSignalId = id;
        GetOtherSignalImage(id)?.Color = SignalHoverTint;
    }

    public void OnSignalPointerExit(int id)
    {
        // The next call's enter may come before this one's exit: if 102 is already chosen when 101
        // is left, 102 must stay.
        if (_curSelectSignalId == id)
        {
            _curSelectSignalId = 0;
        }

        GetOtherSignalImage(id)?.Color = Color.White;
    }

    private void ClearSignalSelection() => _curSelectSignalId = 0;

    // A press opens the panel for sliding onto a call; a tap on the open panel's button closes it.
    private void OnOtherSignalPress()
    {
        if (ObjOtherSigs.ActiveSelf)
        {
            OnClickOtherSingals();
        }
        else
        {
            OnOtherSignalBtnDown();
        }
    }

    private void CloseOtherSignals()
    {
        ObjOtherSigs.SetActive(false);
        OtherSigsBtnAnim.SetBool(SignalAnimFlag, false);
    }

    /// <summary>
    /// Id 103 reads index 2; an id outside the array gives null, and the tint is skipped.
    /// </summary>
    private Image? GetOtherSignalImage(int id) => ObjOS.ElementAtOrDefault(id - FirstOtherSignalId)?.GetComponent<Image>();

    /// <summary>A call of the mode whose text is missing has no button.</summary>
    private void InitOtherSignals(GameMode mode)
    {
        ObjOtherSigs.SetActive(false);
        foreach (var signal in ObjOS)
        {
            var text = Localization.GetText($"Signal_{(int)mode}_{signal.Name}");
            signal.SetActive(text.Length > 0);
            if (text.Length > 0 && signal.Find("Text")?.GetComponent<Text>() is { } label)
            {
                label.Value = text;
            }
        }

        // With no call left to show, the opening button goes too, and the row is sized for the
        // common buttons alone.
        OtherSignalsBtn.Node.SetActive(ObjOS.Any(signal => signal.ActiveSelf));
        SignalBtns.Width(SignalsWidth(SignalButtons.Length + (OtherSignalsBtn.Node.ActiveSelf ? 1 : 0)));
    }

    private void BindSignalButtons()
    {
        for (var i = 0; i < SignalButtons.Length; i++)
        {
            // Declared inside the loop so that each listener keeps its own id; capturing i would
            // give them all its final value.
            var id = i + 1;
            SignalButtons[i].OnClick.AddListener(() => OnClickSignalBtn(id));
        }

        OtherSignalsBtn.Node.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnOtherSignalPress());
        OtherSignalsBtn.Node.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnOtherSignalBtnUp());
        ObjOtherSigs.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnSignalPanelUp());
        for (var i = 0; i < ObjOS.Length; i++)
        {
            var id = FirstOtherSignalId + i;
            ObjOS[i].AddEventTriggerHandler(EventTriggerType.PointerEnter, _ => OnSignalPointerEnter(id));
            ObjOS[i].AddEventTriggerHandler(EventTriggerType.PointerExit, _ => OnSignalPointerExit(id));
        }
    }

    private void UpdateSignalCooldown()
    {
        // A quarter second after a call, 0.75 is left and the overlay is three quarters full; past
        // one second it is negative, so the overlay is off.
        var left = SignalInterval - (Clock.RealTime - _lastSignalTime);
        foreach (var overlay in SignalBtnForbidImgs)
        {
            overlay.Enabled = left > 0;
            overlay.FillAmount = FloatMath.Clamp01(left / SignalInterval);
        }
    }
}
