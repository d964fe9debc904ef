namespace Tussle.Battle.Modes;

/// <summary>The two camps of the team modes. Camp 0 is nobody's.</summary>
public static class Camps
{
    public const uint None = 0;
    public const uint First = 1;
    public const uint Second = 2;
    public const int Count = 2;

    /// <summary>The camp's place in an array of two. No id is out of range: odd ones give 0, even ones 1.</summary>
    public static int IndexOf(uint campId) => (int)(~campId & 1);

    public static uint OpponentOf(uint campId) => (campId & 1) + 1;

    /// <summary>The camp with the greater value; none when they are level.</summary>
    public static uint Leader(long first, long second) => first == second ? None : first > second ? First : Second;
}
