/*
 * Builds a fixed set of skill rows once and reuses them for whichever role is shown. BuildSet
 * makes the rows, and ShowAll fills them by position from the role's default skills.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>One skill of a role: its icon, its name and what it does.</summary>
public sealed class RoleSkillRow : Component
{
    private const int SkillsPerRole = 4;

    public Image SkillIcon = null!;
    public Text SkillNameText = null!;
    public Text SkillDescText = null!;

    public static RoleSkillRow[] BuildSet() => [.. Enumerable.Range(0, SkillsPerRole).Select(Build)];

    /// <summary>Shows a role's default skills and hides the other rows.</summary>
    public static void ShowAll(RoleSkillRow[] rows, EntityRes? role)
    {
        // No role gives an empty list, which hides all rows. A role without skill data gives null,
        // which skips the loop and leaves the rows untouched.
        List<uint>? skills = role is null ? [] : ComBase.GetComMeta<SkillResMeta>(role)?.DefaultSkills;
        for (int i = 0; skills is not null && i < rows.Length; i++)
        {
            // With two skills and four rows, rows 0 and 1 show and rows 2 and 3 hide; skills
            // beyond the last row are left out.
            rows[i].Shown(i < skills.Count);
            if (i < skills.Count && ResMetaManager<SkillRes>.Instance.GetRes(skills[i]) is { } skill)
            {
                rows[i].SkillIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Skill, skill.BaseId);
                rows[i].SkillNameText.Value = skill.LocalizadName;
                rows[i].SkillDescText.Value = skill.LocalizadDesc;
            }
        }
    }

    private static RoleSkillRow Build(int index)
    {
        var row = new RoleSkillRow
        {
            SkillIcon = IconSlot("Icon", 40),
            SkillNameText = Text("Name", TextSize.Small).Colored(Palette.Gold).Left(),
            SkillDescText = Text("Description", TextSize.Small).Left(),
        };
        return Row(row.SkillIcon, Column(Space.None, row.SkillNameText, row.SkillDescText)).Named($"Skill{index}").Attach(row);
    }
}
