/*
 * Shows the terms read from an asset and stores the player's consent. Initialize restores the
 * check box from the settings; from then on each change is saved at once and RefreshUI makes the
 * agree button follow it, while both buttons merely close the window. After a delay a coroutine
 * moves the text until it reaches the end or OnUpdate sees the list in motion.
 */
namespace Tussle.Client.Widgets;

/// <summary>The terms of use, which scroll by themselves until the player takes over, and the box that agrees to them.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIPopupUsage")]
public sealed partial class UIPopupUsage : UIMenu<UIPopupUsage>
{
    /// <summary>The setting that holds 1 once the player has agreed.</summary>
    public const string AgreementKey = "AGREE_TERMS_OF_USE";

    public Text TxtContent = null!;
    public ScrollRect SR = null!;
    public Toggle Tog = null!;
    public Button BtnAgree = null!;

    private const string TermsFile = "txtres/usage.bin";
    private const float ScrollDelay = 5;
    private const float ScrollPerFrame = 0.5f;

    private bool _bAutoMove = true;

    public void OnClickOk() => Close();

    public void OnClickCancel() => Close();

    public void OnTogVChg(bool isOn)
    {
        SettingsStore.SetInt(AgreementKey, isOn ? 1 : 0);
        SettingsStore.Save();
        RefreshUI();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Set before the listener is attached, so that restoring the value does not save it again.
        Tog.IsOn = SettingsStore.GetInt(AgreementKey) != 0;
        Tog.OnValueChanged.AddListener(OnTogVChg);
        RefreshUI();

        if (ResUtility.ReadAssetText(TermsFile) is { Length: > 0 } terms)
        {
            TxtContent.Value = terms;
            StartCoroutine(ScrollByItself());
        }
    }

    protected override void OnUpdate()
    {
        if (SR.Velocity != Vector2.Zero)
        {
            // Nothing sets the flag back, so one movement ends the self-scrolling for good.
            _bAutoMove = false;
        }
    }

    private void RefreshUI() => BtnAgree.Interactable = Tog.IsOn;

    private IEnumerator ScrollByItself()
    {
        yield return Wait.Seconds(ScrollDelay);

        RectTransform content = SR.Content!;
        float end = content.Size.Y - SR.Viewport.Size.Y;
        while (_bAutoMove && content.AnchoredPosition.Y < end)
        {
            // Steps count frames: 1000 units of text in a 400-unit viewport take 1200 of them.
            content.AnchoredPosition += new Vector2(0, ScrollPerFrame);
            yield return null;
        }

        _bAutoMove = false;
    }
}
