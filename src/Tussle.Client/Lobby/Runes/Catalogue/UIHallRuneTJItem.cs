/*
 * Fills one group from its level and runes by cloning the hidden rune cell for each rune. Init
 * only adds cells, so it expects a fresh copy of the group.
 */
namespace Tussle.Client.Lobby.Runes;

/// <summary>One level's group in the rune catalogue.</summary>
[ResourceConfig("UI/Hall/UIHallRuneTJItem")]
public sealed partial class UIHallRuneTJItem : Component, ITemplateRoot
{
    public Text TxtTitle = null!;
    public Node TraParent = null!;
    public UIHallRuneTJRuneItem RuneItem = null!;
    public Node ObjUnreached = null!;

    /// <summary>
    /// After Init this is the level that unlocks the group, not the player's own level.
    /// </summary>
    private uint _playerLv = 1;

    public void Init(uint lv, List<RuneData> runes)
    {
        _playerLv = lv;
        TxtTitle.Value = Localization.GetText("RuneTJ_Unlock_Lv", lv);
        // Reaching the level exactly is enough: for group 5 the badge shows at level 4 and is off
        // at level 5.
        ObjUnreached.SetActive(SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level) < lv);
        foreach (RuneData rune in runes)
        {
            Node copy = RuneItem.Node.Clone(TraParent);
            copy.SetActive(true);
            copy.LocalScale = Vector3.One;
            copy.GetComponent<UIHallRuneTJRuneItem>()!.Init(_playerLv, rune);
        }
    }
}
