namespace KvStatistic;

/// <summary>The program has started.</summary>
public sealed class startup() : Event("startup");

/// <summary>The player has left the program.</summary>
public sealed class exit() : Event("exit");

/// <summary>A player has logged in.</summary>
public sealed class login() : Event("login");

/// <summary>A player has logged out.</summary>
public sealed class logout() : Event("logout");

/// <summary>The program has gone to the background.</summary>
public sealed class onPause() : Event("onPause");

/// <summary>The program has come back.</summary>
public sealed class onResume() : Event("onResume");

/// <summary>A stretch of time in the foreground.</summary>
public sealed class online() : Event("online")
{
    public long start;
    public long end;
}

/// <summary>The program is still running.</summary>
public sealed class heartbeat() : Event("heartbeat");

/// <summary>Something has gone wrong.</summary>
public sealed class error() : Event("error")
{
    public string? msg;
}

/// <summary>Where the device is.</summary>
public sealed class location() : Event("location")
{
    public string? state;
    public string? province;
    public string? city;
    public string? district;
    public string? lbs;
}

/// <summary>An event of the game's own, with its parameters as JSON text.</summary>
public sealed class other() : Event("other")
{
    public string? otherEvent;
    public string? data;
}
