namespace Tussle.Engine.UI;

/// <summary>Copies one graphic's colour, or only its alpha, to others whenever it changes.</summary>
public sealed class GraphicColorFollower : Component
{
    /// <summary>The graphic on this node unless set.</summary>
    public Graphic? Src;

    /// <summary>Empty for every graphic on and below this node.</summary>
    public Graphic[] Targets = [];

    public bool OnlyAlpha;

    public void Refresh()
    {
        if (!Src.IsAlive() || !Node.ActiveInHierarchy)
        {
            return;
        }

        IEnumerable<Graphic> targets = Targets.Length > 0 ? Targets : GetComponentsInChildren<Graphic>(includeInactive: true);
        foreach (Graphic target in targets)
        {
            target.Color = OnlyAlpha ? target.Color.WithAlpha(Src.Alpha) : Src.Color;
        }
    }

    protected override void OnCreate()
    {
        Src ??= GetComponent<Graphic>();
        Src?.VerticesDirtied += Refresh;
        Refresh();
    }

    // What changed while the node was hidden has not been copied.
    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => Src?.VerticesDirtied -= Refresh;
}
