using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

/// <summary>The shapes that the profile pages share: a figure with its caption, and a line of a mode's rounds and wins.</summary>
internal static class ProfileLooks
{
    public const float ModeCellHeight = 40;

    /// <summary>A figure over its caption, in a small hollow.</summary>
    public static Node Figure(string name, string key, out Text value, Color? color = null)
    {
        value = Text("Value", TextSize.Heading).Colored(color ?? Palette.White);
        return Column(Space.None, value, Text("Caption", TextSize.Small).Keyed(key).Colored(Palette.Muted))
            .Named(name).On(Surface.Well).Pad(new Padding(8, 8, 6, 6)).Grow();
    }

    /// <summary>A mode's line, whose background is also its button: name, rounds and win rate.</summary>
    public static Node ModeCell()
    {
        UIModeCell cell = new();
        Node back = Row(Space.Small,
                Text("txt_mode", TextSize.Small).Left().Grow(2),
                Text("txt_count", TextSize.Small).Colored(Palette.Muted).Grow(),
                Text("txt_suc_pec", TextSize.Small).Colored(Palette.Gold).Right().Width(90))
            .Named("i_back").On(Surface.Card).Pad(new Padding(12, 12, 0, 0)).Fill();
        back.Clickable(cell.OnClick);
        return Stack(back).Named("0").Height(ModeCellHeight).Attach(cell).Node;
    }

    /// <summary>"{0:F2}%" of a rate between 0 and 1.</summary>
    public static string Percent(double rate) => string.Format("{0:F2}%", rate * 100);
}
