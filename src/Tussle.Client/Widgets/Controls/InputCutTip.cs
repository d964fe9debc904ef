namespace Tussle.Client.Widgets;

/// <summary>
/// Says in a tip that text typed or pasted past a field's limit kept its start only, so that no end is lost unseen. The
/// tip's words take the limit as their argument.
/// </summary>
public sealed class InputCutTip : Component
{
    private const float TipSeconds = 2;

    public InputField Input = null!;
    public string TipKey = "";

    public void OnCut(string kept) => UIPopupTips.Show(Localization.GetText(TipKey, Input.CharacterLimit), TipSeconds);

    protected override void OnCreate() => Input.OnCharacterLimitCut.AddListener(OnCut);
}
