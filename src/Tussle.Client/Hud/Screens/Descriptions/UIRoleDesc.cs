/*
 * Shows one role's name, type, tips, default skills and standing figure in a window. Show creates
 * the window and hands the role's id to Init, which looks the role up and fills what BuildLayout
 * made, with RoleSkills handling the icons and RoleStand the figure.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Introduces a role and its skills.</summary>
[ResourceConfig("UI/Battle/UIRoleDesc")]
public sealed class UIRoleDesc : UIMenu<UIRoleDesc>
{
    public Text CharacterName = null!;
    public Image CharacterType = null!;
    public Text CharacterTypeName = null!;
    public RoleStand Stand = null!;
    public Text TipsText = null!;
    public UISkillIcon[] SkillIcons = [];

    public static void Show(uint roleId)
    {
        CreateInstance();
        Instance.Init(roleId);
    }

    public override Node BuildLayout()
    {
        SkillIcons = RoleSkills.BuildSet();
        Node window = Popup(null, width: 680,
            Row(Space.Medium,
                Column(Stand = RoleStand.Build(200), Row(CharacterType = IconSlot("Type", 28), CharacterTypeName = Text("TypeName"))),
                Column(TipsText = Paragraph("Tips", TextSize.Small).Colored(Palette.Muted).Left(), Well(SkillIcons))));
        CharacterName = Frame.Title;
        return window;
    }

    private void Init(uint roleId)
    {
        // Cleared before the lookup, so that an id without a role leaves no earlier figure
        // standing.
        Stand.Clear();
        EntityRes? role = EntityRes.Find(roleId);
        RoleSkills.Show(SkillIcons, role);
        if (role is null)
        {
            return;
        }

        // A role without info counts as type 0, which then picks both the icon and the text
        // RoleType_0.
        uint type = (uint)(RoleDataMgr.Instance.GetRoleInfo(roleId)?.Type ?? 0);
        CharacterName.Value = role.LocalizedName;
        CharacterType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, type);
        CharacterTypeName.Value = string.Format(Localization.GetText("RoleType_Full"), Localization.GetText($"RoleType_{type}"));

        ResPlayerUnit? unit = ComBase.GetComMeta<ResPlayerUnit>(role);
        // Without tips the line is hidden; without a unit its text is emptied too.
        TipsText.Shown(unit?.Tips is { Length: > 0 }).Value = unit?.GetLocalizedTips(roleId) ?? "";
        Stand.Show(roleId, 0, playIdleShow: false);
    }
}
