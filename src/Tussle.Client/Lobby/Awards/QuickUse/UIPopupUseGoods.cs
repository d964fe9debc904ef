/*
 * Shows what a used trial card lends. Init looks the card up, resolves it to either a role or a
 * skin, writes the texts and starts DoShowRoleSkinExpCard. That coroutine hides everything but the
 * appear effect, waits, then reveals the texts, the button and the model together. Both phases
 * keep their sound in the same handle field.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>The result of using a trial card: which role or skin it lends, for how long, and the role in that skin.</summary>
[ResourceConfig("UI/Hall/UIPopupUseGoods")]
public sealed partial class UIPopupUseGoods : UIMenu<UIPopupUseGoods>
{
    public Text TxtTitle = null!;
    public Text TxtName = null!;
    public Text TxtDes = null!;
    public ClipPlayer Anim = null!;
    public Node ShowNode = null!;
    public Button BtnOk = null!;
    public ParticleSystem PSBase = null!;
    public ParticleSystem PSRole = null!;
    public ClipPlayer AniRole = null!;
    public string AudioRolePre = "AbRes/Audio/UI/ui_exchange";
    public float rolePreVolume = 1.0f;
    public string AudioRole = "AbRes/Audio/UI/click";
    public float roleVolume = 1.0f;

    private const float RevealSeconds = 1.5f;

    /// <summary>
    /// Init sets exactly one of these two for a known card type and uses the null one to tell the
    /// cases apart.
    /// </summary>
    private RoleData? _roleData;
    private SkinData? _skinData;
    private Node? _showObj;
    private uint _audioHandle;

    public static void Show(uint expCardId) => ShowPopup().Init(expCardId);

    public void Init(uint expCardId)
    {
        if (BagDataMgr.GetRoleSkinExpCardDataById(expCardId) is not { } card)
        {
            Close();
            return;
        }

        (_roleData, _skinData) = card.Type switch
        {
            ITEMTYPE.RoleExperienceCard => (new RoleData(card.TargetId), null),
            ITEMTYPE.SkinExperienceCard => (null, new SkinData(card.TargetId)),
            _ => ((RoleData?)null, (SkinData?)null),
        };
        // A card of any other type leaves both null, and the window closes before a text or the
        // model is touched.
        if (_roleData is null && _skinData is null)
        {
            Close();
            return;
        }

        TxtTitle.Value = Localization.GetText(_roleData is not null ? "UseGoods_T_RoleCard" : "UseGoods_T_SkinCard");
        TxtName.Value = _roleData?.BaseData?.Name ?? _skinData?.Title ?? "";
        TxtDes.Value = Localization.GetCountText("UseGoods_ExpDays", card.Days);
        (uint roleId, uint skinIdx) = _roleData is not null
            ? (_roleData.BaseData?.Id ?? card.TargetId, 0u)
            : (_skinData!.RoleId, (uint)_skinData.SkinIdx);
        // A role card is shown with skin index 0 and falls back to the card's target id if the
        // role has no base data; a skin card is shown on the role that the skin belongs to.
        StartCoroutine(DoShowRoleSkinExpCard(roleId, skinIdx));
    }

    public IEnumerator DoShowRoleSkinExpCard(uint roleId, uint skinIdx)
    {
        // The texts are already filled in by now, so they are hidden until the reveal, and the
        // button with them.
        BtnOk.Node.SetActive(false);
        ShowNode.SetActive(false);
        TxtTitle.Node.SetActive(false);
        TxtName.Node.SetActive(false);
        TxtDes.Node.SetActive(false);
        Anim.Stop();
        PSBase.Stop();
        PSBase.Node.SetActive(false);
        PSRole.Node.SetActive(true);
        PSRole.Restart();
        _audioHandle = AudioManager.Instance.PlaySound(AudioRolePre, rolePreVolume);
        yield return Wait.Seconds(RevealSeconds);

        // The first sound must be stopped here, because the handle is overwritten below when the
        // second one starts.
        AudioManager.Instance.StopSound(_audioHandle);
        PSRole.Stop();
        PSRole.Node.SetActive(false);
        PSBase.Node.SetActive(true);
        PSBase.Restart();
        BtnOk.Node.SetActive(true);
        ShowNode.SetActive(true);
        TxtTitle.Node.SetActive(true);
        TxtName.Node.SetActive(true);
        TxtDes.Node.SetActive(true);
        Util.CreateRoleObj(ref _showObj, roleId, skinIdx, ShowNode, playIdleShow: false);
        AniRole.Restart();
        _audioHandle = AudioManager.Instance.PlaySound(AudioRole, AudioManager.Instance.AudioListenerNode, roleVolume);
        yield return null;
    }
}
