namespace Tussle.Client.Lobby.Runes;

/// <summary>One row of the list of roles that use a rune page: a role, or an empty row.</summary>
[ResourceConfig("UI/Hall/UIHallRuneRoleUsedItem")]
public sealed partial class UIHallRuneRoleUsedItem : Component, ITemplateRoot
{
    public Node ObjEmpty = null!;
    public Node ObjHas = null!;
    public RawImage RIPortrait = null!;
    public Text TxtName = null!;
    public Node ObjFree = null!;

    private uint _roleId;

    /// <summary>Role 0 is an empty row; the role already drawn keeps its portrait, name and badge.</summary>
    public void Init(uint roleId)
    {
        ObjEmpty.SetActive(roleId == 0);
        ObjHas.SetActive(roleId != 0);
        if (roleId == 0 || roleId == _roleId)
        {
            return;
        }

        _roleId = roleId;
        if (IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId) is { } portrait)
        {
            RIPortrait.Texture = portrait.Texture;
        }

        if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is { } entity)
        {
            TxtName.Value = entity.LocalizedName;
        }

        ObjFree.SetActive(RoleDataMgr.Instance.LimitTimeRoleList.Contains(roleId));
    }
}
