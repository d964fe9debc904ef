namespace Tussle.Client.Widgets;

/// <summary>
/// Says in a tip that text typed or pasted past a field's limit kept its start only, so that no end is lost unseen: in the
/// toasts' places, or just over the field's row, for a chat's field under its lines. The tip's words take the limit as their
/// argument.
/// </summary>
public sealed class InputCutTip : Component
{
    private const float TipSeconds = 2;

    public InputField Input = null!;
    public string TipKey = "";

    /// <summary>
    /// Whether the tip stands just over the field's row, the field with its Send button, rather than in the toasts' places:
    /// as wide as the field alone, a chat's note took three lines and stood out past the chat's panel.
    /// </summary>
    public bool OverTheField;

    public void OnCut(string kept)
    {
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

    protected override void OnCreate() => Input.OnCharacterLimitCut.AddListener(OnCut);
}
