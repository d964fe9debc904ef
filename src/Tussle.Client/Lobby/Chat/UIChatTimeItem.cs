/*
 * Shows one time mark in a conversation. BuildLayout creates the label, SetTime keeps a moment as
 * ticks, and RefreshTime compares it with the server's clock to choose the wording. BuildLayout
 * has to run first, since RefreshTime writes to the label it creates.
 */
using System.Globalization;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A time mark between lines of a conversation: the clock time today, the weekday within a week, else the date.</summary>
public sealed class UIChatTimeItem : Component, ITemplateRoot
{
    public Text Time = null!;

    private const long TicksPerDay = 864_000_000_000;
    private const long TicksPerWeek = 6_048_000_000_000;

    private long _tick;

    public Node BuildLayout()
    {
        Time = Text("Time", TextSize.Tiny).Colored(Palette.Muted);
        return Layer("UIChatTimeItem", Row(Time).Named("Mark").Pad(new Padding(12, 2)).On(Surface.Pill).At(Alignment.MiddleCenter));
    }

    public void SetTime(long timeTick)
    {
        _tick = timeTick;
        RefreshTime();
    }

    public void RefreshTime()
    {
        long now = SelfPlayerInfo.Instance.GetSvrDateTime().Ticks;
        DateTime time = new(_tick);
        long age = now - _tick;
        string clock = time.ToString(" HH:mm", CultureInfo.InvariantCulture);
        // The choice goes by elapsed time, not by calendar day: a mark from 23:00 read at 01:00 is
        // two hours old and shows "23:00" alone. At exactly 24 hours the weekday joins it.
        Time.Value = age < TicksPerDay ? time.ToString("HH:mm", CultureInfo.InvariantCulture)
            : age < TicksPerWeek ? time.ToString("dddd", Utility.CurrentCulture) + clock
            : time.ToString("D", Utility.CurrentCulture) + clock;
    }
}
