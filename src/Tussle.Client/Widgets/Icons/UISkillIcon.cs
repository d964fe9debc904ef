/*
 * Lays out a skill as an icon face beside its name and description, and fills it from the skill's
 * resource. `Build` creates the tree and must come before `Initialize`, which writes the texts,
 * picks the kind's look from the slot and clears the selection mark. A click only turns that mark
 * on.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>One default skill of a role: its icon, its kind by slot, its name and what it does.</summary>
public sealed class UISkillIcon : Component
{
    public Image Icon = null!;
    public Image SelectedIcon = null!;
    public Text TxtMSkillName = null!;
    public Text TxtMSkillType = null!;
    public Text SkillNameText = null!;
    public Text SkillDescText = null!;
    public Text TxtSkillType = null!;
    public Image SkillTypeBg = null!;
    /// <summary>
    /// Indexed by the look chosen in `Initialize`: 0 for ordinary slots, 1 for the passive, 2 for
    /// the ultimate. The order set in `Build` must match.
    /// </summary>
    public Sprite?[] SkillTypeSprites = [];

    /// <summary>Shows the detailed description rather than the short one.</summary>
    public bool ShowDetailDesc;

    private const string NumberColor = "2AFF00";
    private const int UltimateSlot = 3;
    private const int PassiveSlot = 0;

    private int _skillIdx;

    public string? SkillName { get; set; }

    public string? SkillDesc { get; set; }

    public static UISkillIcon Build(string name)
    {
        var icon = new UISkillIcon
        {
            SkillTypeSprites = [Art(Surface.CardBlue), Art(Surface.CardGreen), Art(Surface.CardGold)],
        };
        // The plate and its text are made first because the face below nests one in the other
        // while it is put together.
        icon.SkillTypeBg = Plate("Kind", Surface.CardBlue);
        icon.TxtSkillType = Text("Kind", TextSize.Tiny);
        Node face = Stack(
            icon.Icon = IconSlot("Icon", 44).At(Alignment.UpperCenter),
            icon.SelectedIcon = Selection(),
            icon.SkillTypeBg.With(icon.TxtSkillType.Fill(new Padding(3, 0))).Size(66, 18).At(Alignment.LowerCenter),
            icon.TxtMSkillName = Text("ShortName", TextSize.Tiny).Hidden(),
            icon.TxtMSkillType = Text("ShortKind", TextSize.Tiny).Hidden()).Size(66, 58);
        Node words = Column(Space.None,
            icon.SkillNameText = Text("Name", TextSize.Small).Colored(Palette.Gold).Left(),
            icon.SkillDescText = Paragraph("Description", TextSize.Tiny).Left()).Align(Alignment.UpperLeft).Grow();
        return Row(Space.Small, face, words).Named(name).Align(Alignment.UpperLeft).Clickable(icon.OnClick).Attach(icon);
    }

    public void Initialize(uint skillId, int skillIdx)
    {
        _skillIdx = skillIdx;
        SkillRes? skill = ResMetaManager<SkillRes>.Instance.GetRes(skillId);
        SkillName = skill?.LocalizadName;
        // The number colour is applied here, so `SkillDesc` holds the processed text, or null for
        // an unknown skill.
        SkillDesc = skill is null ? null : Utility.NumSetColor(ShowDetailDesc ? skill.LocalizadDesc2 : skill.LocalizadDesc, NumberColor);
        SkillNameText.Value = SkillName ?? "";
        TxtMSkillName.Value = SkillName ?? "";
        SkillDescText.Value = SkillDesc ?? "";

        (string key, int look) = _skillIdx switch
        {
            UltimateSlot => ("Role_Skill_T3", 2),
            PassiveSlot => ("Role_Skill_T2", 1),
            _ => ("Role_Skill_T1", 0),
        };
        // A sprite array too short for the look yields null, and the background is then disabled
        // instead of drawn without a sprite.
        Sprite? kind = SkillTypeSprites.ElementAtOrDefault(look);
        SkillTypeBg.Sprite = kind;
        SkillTypeBg.Enabled = kind is not null;
        TxtMSkillType.Value = Localization.GetText(key);
        TxtSkillType.Value = TxtMSkillType.Value;
        if (skill is not null)
        {
            Icon.Sprite = IconSpriteManager.Get(IconSpriteType.Skill, skill.BaseId);
        }

        SelectedIcon.Node.SetActive(false);
    }

    /// <summary>
    /// The mark stays on until the next `Initialize`; a second click doesn't remove it.
    /// </summary>
    public void OnClick() => SelectedIcon.Node.SetActive(true);
}
