/*
 * Lays out one skill's row and fills it from the skill's record. Build makes the widgets,
 * Initialize reads the record and writes the texts, and Refresh picks the short or the detailed
 * description by the static ShowSimple. The switch writes that flag back through OnSwitch, which
 * repaints its own icon alone; the others follow at their next Refresh or click.
 */
using System.Globalization;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>One skill of a role in the lobby: icon, name, cooldown and what it does, briefly or in detail.</summary>
public sealed class UIHallSkillIcon : Component
{
    /// <summary>Whether every lobby skill icon shows the short description; a switch on any of them changes it for all.</summary>
    public static bool ShowSimple = true;

    public Image Icon = null!;
    public Image SelectedIcon = null!;
    public Image ImgIcon = null!;
    public Text TxtName = null!;
    public Text TxtCDDes = null!;
    public Text TxtDes = null!;
    public SwitchButton SB = null!;

    private const string NumberColor = "2AFF00";
    private const int UltimateSlot = 3;
    private const int PassiveSlot = 0;

    private int _skillIdx;
    private float _cd;
    private float _acc;

    public string? SkillName { get; set; }

    public string? SkillDesc { get; set; }

    public string? DetailSkillDesc { get; set; }

    public static UIHallSkillIcon Build(string name)
    {
        var icon = new UIHallSkillIcon();
        Node face = Stack(
            icon.ImgIcon = IconSlot("Frame", 52),
            icon.Icon = IconSlot("Icon", 44),
            icon.SelectedIcon = Selection()).Size(52);
        icon.SB = Cycle("Detail", RoundButton("Simple", "More", size: 26), RoundButton("Full", "Info", size: 26));
        icon.SB.StateChangeCallback = icon.OnSwitch;
        Node words = Column(Space.None,
            Row(Space.Tiny, icon.TxtName = Text("Name", TextSize.Small).Colored(Palette.Gold).Left(), icon.SB),
            icon.TxtCDDes = Text("Cooldown", TextSize.Tiny).Colored(Palette.Muted).Left(),
            icon.TxtDes = Paragraph("Description", TextSize.Tiny).Left()).Grow();
        return Row(Space.Small, face, words).Named(name).Align(Alignment.UpperLeft).Clickable(icon.OnClick).Attach(icon);
    }

    public void Initialize(uint skillId, int skillIdx)
    {
        _skillIdx = skillIdx;
        SkillRes? skill = ResMetaManager<SkillRes>.Instance.GetRes(skillId);
        SkillName = skill?.LocalizadName;
        SkillDesc = skill is null ? null : Utility.NumSetColor(skill.LocalizadDesc, NumberColor);
        DetailSkillDesc = skill is null ? null : Utility.NumSetColor(skill.LocalizadDesc2, NumberColor);
        // The record counts in milliseconds and the label in seconds, so 8500 becomes 8.5. An
        // unknown skill gives zero for both times.
        _cd = (skill?.CdMs ?? 0) / 1000f;
        _acc = (skill?.CumulationTimeMs ?? 0) / 1000f;

        TxtName.Value = SkillName ?? "";
        // Comes after the descriptions are set, because it copies one of them to the label.
        Refresh();
        // Slot 3 with a 12 second cooldown and no charge time falls through to Role_22 with 12.0;
        // with neither time it gives Role_23 with 0.0.
        TxtCDDes.Value = CooldownText();
        // An unknown skill keeps the pictures already shown, while its name and description go
        // empty.
        if (skill is not null)
        {
            Sprite? sprite = IconSpriteManager.Get(IconSpriteType.Skill, skill.BaseId);
            Icon.Sprite = sprite;
            ImgIcon.Sprite = sprite;
        }

        SelectedIcon.Node.SetActive(false);
    }

    public void Refresh()
    {
        // A changed state calls OnSwitch at once, which writes the same value back to ShowSimple,
        // so it ends there. An unchanged one calls nothing, so the text has to be written below as
        // well.
        SB.CurState = ShowSimple ? 1 : 0;
        TxtDes.Value = (ShowSimple ? SkillDesc : DetailSkillDesc) ?? "";
    }

    public void OnClick()
    {
        SelectedIcon.Node.SetActive(true);
        Refresh();
    }

    // An ultimate that runs on a cooldown instead of a charge, as the stoker's, has no charge time to show.
    private string CooldownText() => _skillIdx switch
    {
        PassiveSlot => Localization.GetText("Role_21"),
        UltimateSlot when _acc > 0 || _cd <= 0 => Localization.GetText("Role_23", Seconds(_acc)),
        _ when _acc > 0 => Localization.GetText("Role_23", Seconds(_acc)),
        _ => Localization.GetText("Role_22", Seconds(_cd)),
    };

    private static string Seconds(float seconds) => seconds.ToString("#0.0", CultureInfo.InvariantCulture);

    private void OnSwitch(int state)
    {
        // State 1 stands for the short description, as in Refresh; the two must agree.
        ShowSimple = state == 1;
        TxtDes.Value = (ShowSimple ? SkillDesc : DetailSkillDesc) ?? "";
    }
}
