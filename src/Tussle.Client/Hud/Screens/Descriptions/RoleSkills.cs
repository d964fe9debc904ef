namespace Tussle.Client.Hud;

/// <summary>The default skills of a role, as the role choice and the role description show them.</summary>
public static class RoleSkills
{
    private const int SkillsPerRole = 4;

    public static UISkillIcon[] BuildSet() => [.. Enumerable.Range(0, SkillsPerRole).Select(i => UISkillIcon.Build($"Skill{i}"))];

    /// <summary>
    /// Without a role every icon hides; a role without skill settings leaves the icons as they are, as the last role's
    /// skills are still the best guess.
    /// </summary>
    public static void Show(UISkillIcon[] icons, EntityRes? role)
    {
        if (role is null)
        {
            HideAll(icons);
            return;
        }

        if (ComBase.GetComMeta<SkillResMeta>(role) is not { } meta)
        {
            return;
        }

        int shown = Math.Min(meta.DefaultSkills.Count, icons.Length);
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i].Node.SetActive(i < shown);
            if (i < shown)
            {
                icons[i].Initialize(meta.DefaultSkills[i], i);
            }
        }
    }

    public static void HideAll(UISkillIcon[] icons)
    {
        foreach (UISkillIcon icon in icons)
        {
            icon.Node.SetActive(false);
        }
    }
}
