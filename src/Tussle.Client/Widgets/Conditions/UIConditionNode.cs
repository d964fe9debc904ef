namespace Tussle.Client.Widgets;

/// <summary>Shows a node while a condition holds. It asks when it is shown itself, and then at an interval.</summary>
public sealed class UIConditionNode : Component
{
    public Node? Target;
    public BoolCallback? Callback;
    public bool Invert;

    /// <summary>Seconds between two checks; 0 checks only once.</summary>
    public float Itvl;

    private const float LeastInterval = 0.001f;

    public void Refresh()
    {
        if (Callback is not null)
        {
            Target?.SetActive(Holds(Callback) != Invert);
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        if (Itvl > LeastInterval)
        {
            CallRepeating(Refresh, Itvl, Itvl);
        }
    }

    protected override void OnDisable() => CancelAllCalls();

    /// <summary>A condition that cannot be answered does not hold.</summary>
    private static bool Holds(BoolCallback condition)
    {
        try
        {
            return condition.Invoke();
        }
        catch (Exception)
        {
            return false;
        }
    }
}
