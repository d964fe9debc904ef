namespace Tussle.Client.Login;

/// <summary>Asks a new player for a name. Its state closes it once the hall has accepted one.</summary>
[ResourceConfig("UI/Hall/UISetUserName")]
public sealed partial class UISetUserName : UIMenu<UISetUserName>
{
    public InputField NameInput = null!;

    /// <summary>Why the end of editing changed the name beyond its spaces, until a press on confirm has been refused for it.</summary>
    private string? _unconfirmedCleanUp;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        NameInput.Text = Self.CurrentRandomUserName is { Length: > 0 } proposed ? proposed : RandomRoleName.GetOneRandomName();
        Self.RandomUserNameChangeCallback += OnRandomUserNameChg;
    }

    protected override void Uninitialize()
    {
        Self.RandomUserNameChangeCallback -= OnRandomUserNameChg;
        base.Uninitialize();
    }

    private void OnRandomUserNameChg() => NameInput.Text = SelfPlayerInfo.MakeUserNameLegal(Self.CurrentRandomUserName);

    private void OnRandom() => NameInput.Text = RandomRoleName.GetOneRandomName();

    private void MakeUserNameLegal()
    {
        _unconfirmedCleanUp = NameInput.TakeLegalForm();
        if (_unconfirmedCleanUp is not null)
        {
            UIPopupTips.ShowLocalized(_unconfirmedCleanUp);
        }
    }

    private void OnConfirm()
    {
        // A press that takes the focus from the field ends its editing first: a name changed then is shown before it is sent.
        if ((NameInput.TakeLegalForm() ?? _unconfirmedCleanUp) is { } cleanUp)
        {
            _unconfirmedCleanUp = null;
            UIPopupTips.ShowLocalized(cleanUp);
            return;
        }

        if (NameInput.CheckName())
        {
            Self.ModifyUserNameReq(NameInput.LegalName(), null);
        }
    }
}
