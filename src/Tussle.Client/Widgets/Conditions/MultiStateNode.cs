namespace Tussle.Client.Widgets;

/// <summary>Switches a set of nodes and colours between numbered states.</summary>
public sealed class MultiStateNode : Component
{
    public StateInfo[] States = [];

    /// <summary>Taken at creation, unless a state was chosen before.</summary>
    public int DefaultState;

    private int _stateIdx = -1;
    private List<Node> _nodes = [];

    public int StateIndex
    {
        get => _stateIdx;
        set
        {
            if (value != _stateIdx)
            {
                _stateIdx = value;
                RefreshState();
            }
        }
    }

    public void RefreshState()
    {
        if (States.ElementAtOrDefault(_stateIdx) is not { } state)
        {
            return;
        }

        foreach (Node node in _nodes.Where(node => node.IsAlive()))
        {
            node.SetActive(state.Nodes.Contains(node));
        }

        foreach (GraphicColorInfo paint in state.GraphicCols.Where(paint => paint.Graphic.IsAlive()))
        {
            paint.Graphic!.Color = paint.Color;
        }
    }

    protected override void OnCreate()
    {
        _nodes = [.. States.SelectMany(state => state.Nodes).OfType<Node>().Distinct()];
        if (_stateIdx < 0)
        {
            _stateIdx = DefaultState;
        }

        RefreshState();
    }

    /// <summary>The nodes that a state shows and the colours that it sets.</summary>
    [ClonedWithOwner]
    public sealed class StateInfo
    {
        public Node?[] Nodes = [];
        public GraphicColorInfo[] GraphicCols = [];
    }

    /// <summary>A graphic's colour in one state.</summary>
    public sealed class GraphicColorInfo
    {
        public Graphic? Graphic;
        public Color Color = Color.White;
    }
}
