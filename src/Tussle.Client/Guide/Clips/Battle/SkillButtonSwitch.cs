/*
 * Shows or hides the battle screen's skill buttons by index, doing nothing while that screen does
 * not exist.
 */
namespace Tussle.Client.Guide;

internal static class SkillButtonSwitch
{
    public static void Set(int[] indexes, bool active)
    {
        if (!UIBattle.HasInstance)
        {
            return;
        }

        SkillButton[] buttons = UIBattle.Instance.SkillButtons;
        foreach (int index in indexes)
        {
            // An index out of range is skipped and the rest still apply.
            if (index >= 0 && index < buttons.Length)
            {
                buttons[index].Node.SetActive(active);
            }
        }
    }
}
