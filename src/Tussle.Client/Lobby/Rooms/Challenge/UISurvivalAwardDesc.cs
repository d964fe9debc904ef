/*
 * Shows a popup with one paragraph: BuildLayout creates the text under the title, and Initialize
 * fills it with the localized description, so the layout has to exist first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>Explains what the weekly survival leaderboard pays.</summary>
[ResourceConfig("UI/Hall/UISurvivalAwardDesc")]
public sealed class UISurvivalAwardDesc : UIMenu<UISurvivalAwardDesc>
{
    public Text Content = null!;

    public override Node BuildLayout() =>
        Popup("Suvival_WeekAward_Title", 440, Content = Paragraph("Content").Left());

    protected override void Initialize()
    {
        base.Initialize();
        Content.Value = Localization.GetText("Suvival_WeekAward_Desc");
    }
}
