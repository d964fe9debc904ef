/*
 * Offers a name and sends the one that the player confirms. The field starts with a proposal and
 * follows later ones until Uninitialize takes the callback off. OnConfirm asks _cleanUp first,
 * then CheckName, and only then sends the request.
 */
namespace Tussle.Client.Login;

/// <summary>Asks a new player for a name. Its state closes it once the hall has accepted one.</summary>
[ResourceConfig("UI/Hall/UISetUserName")]
public sealed partial class UISetUserName : UIMenu<UISetUserName>
{
    public InputField NameInput = null!;

    private readonly NameCleanUp _cleanUp = new() { TakesANameWithoutItsSpaces = true };

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        // A null or empty proposal falls back to a random name.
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

    private void MakeUserNameLegal() => _cleanUp.OnEndEdit(NameInput);

    private void OnConfirm()
    {
        if (_cleanUp.HoldsBack(NameInput))
        {
            return;
        }

        if (NameInput.CheckName())
        {
            // No callback is passed, so nothing here reacts to the reply and the window does not
            // close itself.
            Self.ModifyUserNameReq(NameInput.LegalName(), null);
        }
    }
}
