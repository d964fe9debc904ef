namespace Tussle.Client.World;

/// <summary>A skill that lies on the ground, with its icon and level.</summary>
public sealed class SkillItemPerformer : EntityPerformer
{
    public SpriteRenderer Spr { get; set; } = null!;

    public Node NormalSkillObj { get; set; } = null!;

    public Node UltimateSkillObj { get; set; } = null!;

    /// <summary>The first marks level 1.</summary>
    public Node[] LvlNodes { get; set; } = [];

    protected override void OnInitialize()
    {
        if (Entity.GetComponent<ComSkillItem>() is not { SkillRes: { } skill } item)
        {
            return;
        }

        for (var i = 0; i < LvlNodes.Length; i++)
        {
            LvlNodes[i].SetActive(skill.Lvl == i + 1);
        }

        Spr.Sprite = IconSpriteManager.Get(IconSpriteType.Skill, skill.BaseId);
        NormalSkillObj.SetActive(!item.IsUltimate);
        UltimateSkillObj.SetActive(item.IsUltimate);
    }
}
