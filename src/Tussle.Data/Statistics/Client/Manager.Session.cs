/*
 * Records logins, time online, location, progress and other player actions, each as one event
 * given to AddEvent. An event whose account is null or empty gets Account there, so many methods
 * name none. A login changes Account and mAccountID and restarts startTime, from which on_Pause
 * measures the time online. The manager itself calls on_start_up and on_heartBeat, the first from
 * its configuration thread and the second from Update.
 */
namespace KvStatistic;

/// <summary>Called after each login event.</summary>
public delegate void LoginCallBack();

// Recording what happens to the session and the player.
public sealed partial class Manager
{
    /// <summary>
    /// Names the account of the online events from on_Pause. While it is empty, before a login,
    /// AddEvent puts Account in its place.
    /// </summary>
    private string? mAccountID = "";

    public event LoginCallBack? loginBack;

    public void on_start_up() => AddEvent(new startup());

    public void on_exit(string? accountId) => AddEvent(new exit { accountId = accountId });

    public void on_login(string? accountId)
    {
        // Set before the event is added, so that later events without an account belong to this
        // player.
        Account = accountId;
        mAccountID = accountId;
        AddEvent(new login { accountId = accountId });
        setStartTime(Util.getCurrentTimeOffset());
        // Raised after the event is recorded and outside any lock taken here, on the thread that
        // called on_login.
        if (loginBack is not null)
        {
            Log?.Invoke("loginBackSuccess");
            loginBack();
        }
    }

    public void on_logout(string? accountId) => AddEvent(new logout { accountId = accountId });

    public void on_heartBeat(string? accountId) => AddEvent(new heartbeat { accountId = accountId });

    /// <summary>Reports the time online. Without a resume in between, the next pause reports from the same start.</summary>
    public void on_Pause()
    {
        // The configuration thread moves the clock offset and startTime under this lock, so start
        // and end are read by the same clock. A start of 1,000 and an end of 61,000 report one
        // minute.
        lock (_lock)
        {
            AddEvent(new online { accountId = mAccountID, start = startTime, end = Util.getCurrentTimeOffset() });
        }
    }

    /// <summary>
    /// Starts a new period, so the time in the background is not counted as online.
    /// </summary>
    public void on_Resume() => setStartTime(Util.getCurrentTimeOffset());

    /// <summary>
    /// The caller supplies both times, and startTime is neither read nor changed.
    /// </summary>
    public void on_online(long start, long end) => AddEvent(new online { start = start, end = end });

    public void on_error(string? msg) => AddEvent(new error { msg = msg });

    public void on_other(string? accountId, string? otherEvent, string? data) =>
        AddEvent(new other { accountId = accountId, otherEvent = otherEvent, data = data });

    /// <summary>Records nothing unless the text is a JSON object with all five members.</summary>
    public void on_location(string? locationStr)
    {
        if (PlatformJson.ReadObject(locationStr) is not { } json)
        {
            Log?.Invoke("The location is not a JSON object.");
            return;
        }

        location place = new()
        {
            state = json["state"]?.ToString(),
            province = json["province"]?.ToString(),
            city = json["city"]?.ToString(),
            district = json["district"]?.ToString(),
            lbs = json["lbs"]?.ToString(),
        };
        // A member that is absent or a JSON null gives null here and drops the whole location,
        // while an empty text counts as present. With all but "lbs" given, nothing is recorded.
        if (place is { state: not null, province: not null, city: not null, district: not null, lbs: not null })
        {
            AddEvent(place);
        }
    }

    public void on_register(string? accountId, string? accountType, string? gender, string? email, string? phone) =>
        AddEvent(new register { accountId = accountId, accountType = accountType, gender = gender, email = email, phone = phone });

    public void on_mobileBind(string? mobile, bool isok) => AddEvent(new mobileBind { mobile = mobile, isok = isok });

    public void on_setGender(string? gender) => AddEvent(new setGender { gender = gender });

    public void on_setAccountType(string? accountId, string? accountType) =>
        AddEvent(new setAccountType { accountId = accountId, accountType = accountType });

    public void on_setGameServer(string? accountId, string? gameServer) =>
        AddEvent(new setGameServer { accountId = accountId, gameServer = gameServer });

    public void on_setLevel(int level) => AddEvent(new setLevel { level = level });

    public void on_setAge(int age) => AddEvent(new setAge { age = age });

    public void on_levelsBegin(string? levelId) => AddEvent(new levelsBegin { levelId = levelId });

    public void on_levelsComplete(string? levelId) => AddEvent(new levelsComplete { levelId = levelId });

    public void on_levelsFail(string? levelId, string? reason) => AddEvent(new levelsFail { levelId = levelId, reason = reason });

    public void on_button(string? button) => AddEvent(new buttonE { button = button });

    public void on_activityLife(string? page, string? action) => AddEvent(new activityLife { page = page, action = action });

    public void on_activityTime(int time, string? name) => AddEvent(new activityTime { time = time, name = name });
}
