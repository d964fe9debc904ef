/*
 * Shows a window with a mode's name, rules, goals and picture. Show is the way in: it makes the
 * window anew, BuildLayout creates the empty texts and nodes, and ShowImpl fills them from the
 * localized texts and ModeDescriptions.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Explains how a mode is played and won.</summary>
[ResourceConfig("UI/Battle/ModeDesc/UIModeDesc")]
public sealed class UIModeDesc : UIMenu<UIModeDesc>
{
    public Text Mode = null!;
    public Text[] SuccessCond = [];
    public Node Root = null!;
    public Text TipsTmpl = null!;
    public Node TipsRoot = null!;

    /// <summary>Outside a battle the camp is 0.</summary>
    public static void Show(int mode, uint camp)
    {
        // The rule lines are only ever added, so a window kept from an earlier call would show its
        // old rules above the new ones.
        DestroyInstance();
        CreateInstance();
        Instance.ShowImpl(mode, camp);
    }

    public override Node BuildLayout()
    {
        SuccessCond = [.. Enumerable.Range(0, 3).Select(i => Paragraph($"Goal{i}").Left())];
        Node window = Popup(null, width: 680,
            Row(Space.Medium,
                Root = Anchor("Picture").Size(200),
                Column(
                    Heading("ModeDesc_Rules"),
                    TipsRoot = Column().Named("Rules").Grow(),
                    TipsTmpl = Paragraph("Rule").Left().Hidden(),
                    Heading("ModeDesc_Goals"),
                    Column(SuccessCond).Named("Goals"))));
        Mode = Frame.Title;
        return window;
    }

    private void ShowImpl(int mode, uint camp)
    {
        Mode.Value = Localization.GetText($"GameMode_{mode}");
        // Rules are numbered from 1 and the first empty text ends them: with texts 1, 2 and 4,
        // only 1 and 2 are shown.
        for (int i = 1; Localization.GetText($"GameModeDesc_{mode}_{i}") is { Length: > 0 } line; i++)
        {
            TipsTmpl.Spawn(TipsRoot).Value = line;
        }

        if (camp == 0)
        {
            ModeDescriptions.ShowGoalsOfAllCamps(SuccessCond, mode);
        }
        else
        {
            ModeDescriptions.ShowGoals(SuccessCond, mode, camp);
        }

        ResourceManagerExt.LoadAndInstantiate(ModeDescriptions.BlockKey(mode), Root);
    }
}
