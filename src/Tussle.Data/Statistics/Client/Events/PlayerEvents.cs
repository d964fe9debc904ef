namespace KvStatistic;

/// <summary>An account has been made.</summary>
public sealed class register() : Event("register")
{
    public string? accountType;
    public string? gender;
    public string? email;
    public string? phone;
}

/// <summary>A telephone number was to be bound.</summary>
public sealed class mobileBind() : Event("mobileBind")
{
    public string? mobile;
    public bool isok;
}

/// <summary>The player's gender is known.</summary>
public sealed class setGender() : Event("setGender")
{
    public string? gender;
}

/// <summary>The kind of account is known.</summary>
public sealed class setAccountType() : Event("setAccountType")
{
    public string? accountType;
}

/// <summary>The player's server is known.</summary>
public sealed class setGameServer() : Event("setGameServer")
{
    public string? gameServer;
}

/// <summary>The player has reached a level.</summary>
public sealed class setLevel() : Event("setLevel")
{
    public int level;
}

/// <summary>The player's age is known.</summary>
public sealed class setAge() : Event("setAge")
{
    public int age;
}

/// <summary>A stage has begun.</summary>
public sealed class levelsBegin() : Event("levelsBegin")
{
    public string? levelId;
}

/// <summary>A stage has been won.</summary>
public sealed class levelsComplete() : Event("levelsComplete")
{
    public string? levelId;
}

/// <summary>A stage has been lost.</summary>
public sealed class levelsFail() : Event("levelsFail")
{
    public string? levelId;
    public string? reason;
}

/// <summary>A button has been pressed.</summary>
public sealed class buttonE() : Event("button")
{
    public string? button;
}

/// <summary>A page has been opened or left.</summary>
public sealed class activityLife() : Event("activityLife")
{
    public string? page;
    public string? action;
}

/// <summary>Time spent on a page.</summary>
public sealed class activityTime() : Event("activityTime")
{
    public int time;
    public string? name;
}
