namespace Tussle.Core.Collision.FixPhy;

/// <summary>Acts on a list of bodies at every step.</summary>
public abstract class Controller : IDisposable
{
    public Controller? _prev;
    public Controller? _next;
    public ControllerEdge? _bodyList;
    public int _bodyCount;

    /// <summary>The body goes to the head of the list.</summary>
    public void AddBody(Body body)
    {
        var edge = new ControllerEdge(this, body) { nextBody = _bodyList, nextController = body._controllerList };
        _bodyList?.prevBody = edge;
        _bodyList = edge;
        _bodyCount++;

        body._controllerList?.prevController = edge;
        body._controllerList = edge;
    }

    /// <summary>Lets go of all bodies.</summary>
    public virtual void Dispose()
    {
        for (ControllerEdge? edge = _bodyList; edge is not null; edge = edge.nextBody)
        {
            edge.prevController?.nextController = edge.nextController;
            edge.nextController?.prevController = edge.prevController;
            if (edge.body._controllerList == edge)
            {
                edge.body._controllerList = edge.nextController;
            }
        }

        _bodyList = null;
        _bodyCount = 0;
    }

    public abstract void Step(TimeStep step);

    /// <summary>For a controller that has something to show; most have not.</summary>
    public virtual void Draw(DebugDraw debugDraw)
    {
    }
}
