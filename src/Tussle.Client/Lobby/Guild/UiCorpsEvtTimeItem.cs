using System.Globalization;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The time over a group of board entries: the clock today, the weekday this week, else the date.</summary>
public sealed class UiCorpsEvtTimeItem : Component, ITemplateRoot
{
    public const float RowHeight = 26;

    private static readonly long DayTicks = TimeSpan.TicksPerDay;
    private static readonly long WeekTicks = 7 * TimeSpan.TicksPerDay;

    public Text Msg = null!;

    private long _tick;

    public Node BuildLayout()
    {
        Msg = Text("Msg", TextSize.Tiny).Colored(Palette.Grey);
        return Stack(Msg.Fill()).Named("Time").Height(RowHeight);
    }

    /// <summary>Takes server seconds. The text is written now and not refreshed later.</summary>
    public void Init(long time)
    {
        _tick = SelfPlayerInfo.Instance.GetSvrDateTime(time).Ticks;
        RefreshTime();
    }

    public void RefreshTime()
    {
        DateTime stamp = new(_tick);
        long age = SelfPlayerInfo.Instance.GetSvrDateTime().Ticks - _tick;
        string clock = stamp.ToString("HH:mm", CultureInfo.InvariantCulture);
        if (age < DayTicks)
        {
            Msg.Value = clock;
        }
        else if (age < WeekTicks)
        {
            Msg.Value = stamp.ToString("dddd", Utility.CurrentCulture) + " " + clock;
        }
        else
        {
            Msg.Value = stamp.ToString("D", Utility.CurrentCulture) + " " + clock;
        }
    }
}
