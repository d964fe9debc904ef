namespace Tussle.Client.Guide;

/// <summary>The states of a task that a condition may ask for.</summary>
[Flags]
public enum CheckFlag
{
    NotExist = 1,
    Unfinish = 2,
    Finish = 4,
    Got = 8,
}

/// <summary>What a condition may ask of the player's runes; every flag that is set must hold.</summary>
[Flags]
public enum CrystalStateMask
{
    HasCrystal = 1,
    HasFreeSlot = 2,
    HasFreeCrystal = 4,
}
