namespace Tussle.Client.Widgets;

/// <summary>
/// Says in a tip that text typed or pasted past a field's limit kept its start only, so that no end is lost unseen: in the
/// toasts' places, or just over the field's row, for a chat's field under its lines. The tip's words take the limit as their
/// argument.
/// </summary>
public sealed class InputCutTip : Component
{
    private const float TipSeconds = 2;

    /// <summary>
    /// Until when this field's tip stands. A tip of another field of the window waits for that time: the tips share one
    /// window, where the second took the first's place at once, so that a name cut just before its description was never told.
    /// </summary>
    private float _standsUntil;

    public InputField Input = null!;
    public string TipKey = "";

    /// <summary>
    /// Whether the tip stands just over the field's row, the field with its Send button, rather than in the toasts' places:
    /// as wide as the field alone, a chat's note took three lines and stood out past the chat's panel.
    /// </summary>
    public bool OverTheField;

    public void OnCut(string kept)
    {
        CancelCall(ShowTip);
        float wait = OtherTipsOfTheWindow().Select(other => other._standsUntil).DefaultIfEmpty(0).Max() - Clock.Time;
        if (wait > 0)
        {
            CallLater(ShowTip, wait);
            return;
        }

        ShowTip();
    }

    protected override void OnCreate() => Input.OnCharacterLimitCut.AddListener(OnCut);

    private IEnumerable<InputCutTip> OtherTipsOfTheWindow()
    {
        Node window = GetComponentInParent<Canvas>()?.Node ?? Node;
        return window.GetComponentsInChildren<InputCutTip>().Where(other => other != this);
    }

    private void ShowTip()
    {
        _standsUntil = Clock.Time + TipSeconds;
        string tip = Localization.GetText(TipKey, Input.CharacterLimit);
        if (OverTheField)
        {
            UIPopupTips.ShowBy(Input.Node.Parent ?? Input.Node, tip, TipSeconds);
        }
        else
        {
            UIPopupTips.Show(tip, TipSeconds);
        }
    }
}
