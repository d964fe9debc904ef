using System.Numerics;

namespace Tussle.Engine.Input;

/// <summary>A finger on the screen, in pixels from the lower left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position);

/// <summary>The fingers that are on the screen in this frame, oldest first.</summary>
public static class Touchscreen
{
    private static readonly List<Touch> Fingers = [];

    public static IReadOnlyList<Touch> Touches => Fingers;

    public static int Count => Fingers.Count;

    /// <summary>Whether a finger came down in this frame, even if it has lifted again.</summary>
    public static bool WasTouched { get; internal set; }

    internal static void Place(int fingerId, Vector2 position)
    {
        int index = IndexOf(fingerId);
        if (index >= 0)
        {
            Fingers[index] = new Touch(fingerId, position);
            return;
        }

        Fingers.Add(new Touch(fingerId, position));
        WasTouched = true;
    }

    internal static void Lift(int fingerId) => Fingers.RemoveAt(IndexOf(fingerId));

    internal static void LiftAll() => Fingers.Clear();

    internal static int IndexOf(int fingerId)
    {
        for (int i = 0; i < Fingers.Count; i++)
        {
            if (Fingers[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }
}
