/*
 * Queues announcements from the login and from server notices, and picks the one that is due.
 * AddMarquee turns the time left into a number of showings; GetOnceMarqueeData takes the front
 * entry, and KeepAtBack requeues it until its showings are spent.
 */
namespace Tussle.Data.Chat;

public sealed partial class ChatMgr
{
    private const uint DefaultMarqueeInterval = 5;

    public void InitMarquees(CSDTMarquee? marquees)
    {
        _marquees.Clear();
        foreach (CSDTMarqueeItem item in marquees?.Items ?? [])
        {
            AddMarquee(item.Id, item.StartTime, item.EndTime, item.Content, item.Frequency);
        }
    }

    /// <summary>A marquee counts as running from its arrival; one that is over already is ignored.</summary>
    public void AddMarquee(uint id, long startTime, long endTime, string content, uint freq)
    {
        long now = Self.GetSvrTime();
        if (endTime <= now)
        {
            return;
        }

        uint interval = freq == 0 ? DefaultMarqueeInterval : freq;
        // A known id is updated in place and keeps its PreShowTime, so a repeated notice does not
        // cut the wait short.
        MarqueeData? marquee = _marquees.Find(each => each.ID == id);
        if (marquee is null)
        {
            marquee = new MarqueeData { ID = id, PreShowTime = 0 };
            _marquees.Add(marquee);
        }

        marquee.IntervalCD = interval;
        marquee.ShowContent = content;
        // With 60 seconds left and an interval of 25 this gives 2 showings; with 10 left the
        // division gives 0, which is raised to 1.
        marquee.ShowTimes = (int)Math.Max(1, unchecked((uint)(endTime - now)) / interval);
    }

    /// <summary>
    /// The marquee to show now, or none. Each poll shows the front entry or moves it to the back, so every entry shows at
    /// most once per its interval.
    /// </summary>
    public MarqueeData? GetOnceMarqueeData()
    {
        if (_isMarqueeShowing || _marquees.Count == 0)
        {
            return null;
        }

        MarqueeData first = _marquees[0];
        float now = Now;
        _marquees.RemoveAt(0);
        // A PreShowTime of 0 means not shown yet, so a new entry skips the wait. An entry that is
        // too early goes back without losing a showing.
        if (first.PreShowTime != 0 && now - first.PreShowTime < first.IntervalCD)
        {
            KeepAtBack(first);
            return null;
        }

        if (first.ShowTimes > 0)
        {
            first.ShowTimes--;
        }

        first.PreShowTime = now;
        KeepAtBack(first);
        return first;
    }

    private void KeepAtBack(MarqueeData marquee)
    {
        // An entry whose last showing was just counted down to 0 is not requeued, which is how it
        // leaves the list.
        if (marquee.ShowTimes != 0)
        {
            _marquees.Add(marquee);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfMarquee)]
    private void NtfMarquee(CSTcpMsg msg)
    {
        if (msg.Ntf.Marquee is { } marquee)
        {
            AddMarquee(marquee.Id, marquee.StartTime, marquee.EndTime, marquee.Content, marquee.Frequency);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfRemoveMarquee)]
    private void NtfRemoveMarquee(CSTcpMsg msg)
    {
        if (msg.Ntf.RemoveMarquee is { } removed)
        {
            _marquees.RemoveAll(each => each.ID == removed.Id);
        }
    }
}
