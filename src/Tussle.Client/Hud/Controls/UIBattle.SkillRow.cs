using System.Globalization;

namespace Tussle.Client.Hud;

// Where the skill buttons stand: the row is arranged for the attack type and for how many skills there are.
public sealed partial class UIBattle
{
    public LayoutRecorder SkillLayout = null!;

    private static readonly Dictionary<(int AtkType, int Count), string> LayoutNames = [];

    private int _skillLayoutParam1 = -1;
    private int _skillLayoutParam2 = -1;

    /// <summary>Chooses the arrangement whose name is the attack type and the count of skills, as "0_3".</summary>
    private void ChooseSkillLayout(BattlePlayer? player)
    {
        var count = CountShownSkills(player?.CtrlEntity, out _);
        SkillLayout.CurrentLayoutName = LayoutName((int)(player?.WeaponAtkType ?? WeaponAtkType.Mannual), count);
    }

    private void UpdateSkillRow(BattlePlayer player)
    {
        // A hero who fell while aiming has nothing left to cancel: in Last Stand the controls stay for the grave that the player
        // crawls, and the mark would stand by the empty buttons.
        if (GetPresentRole(player) is not { } role)
        {
            CancelBtn.Node.SetActive(false);
            return;
        }

        var count = CountShownSkills(role, out var canCancel);
        var atkType = (int)player.WeaponAtkType;
        if (atkType != _skillLayoutParam1 || count != _skillLayoutParam2)
        {
            _skillLayoutParam1 = atkType;
            _skillLayoutParam2 = count;
            SkillLayout.CurrentLayoutName = LayoutName(atkType, count);
        }

        CancelBtn.Node.SetActive(canCancel);
    }

    /// <summary>Where players collect their skills, every slot keeps its place, filled or not.</summary>
    private int CountShownSkills(Entity? unit, out bool canCancel)
    {
        var count = 0;
        canCancel = false;
        foreach (var button in SkillButtons)
        {
            count += button.BindSkill is not null ? 1 : 0;
            canCancel |= button.CanCancel;
        }

        return CollectsSkills && unit?.Skill is { } skills ? skills.Slots.Count : count;
    }

    // Each name is made once, as the screen chooses its layout again whenever the host's hero changes.
    private static string LayoutName(int atkType, int count)
    {
        if (!LayoutNames.TryGetValue((atkType, count), out var name))
        {
            name = string.Create(CultureInfo.InvariantCulture, $"{atkType}_{count}");
            LayoutNames.Add((atkType, count), name);
        }

        return name;
    }

    private void HidePickButtons()
    {
        foreach (var button in SkillButtons)
        {
            button.PickButton.Node.SetActive(false);
        }

        SkillSelectNode.SetActive(false);
    }
}
