namespace Tussle.Core.Collision.FixPhy;

/// <summary>Ties a body to a controller; it is in the controller's list of bodies and in the body's list of controllers.</summary>
public sealed class ControllerEdge(Controller controller, Body body)
{
    public readonly Controller controller = controller;
    public readonly Body body = body;
    public ControllerEdge? prevBody;
    public ControllerEdge? nextBody;
    public ControllerEdge? prevController;
    public ControllerEdge? nextController;
}
