namespace Tussle.Core.Collision.FixPhy;

/// <summary>The length of one simulation step and how hard the solver works on it.</summary>
public struct TimeStep
{
    public long Dt;
    public long Inv_Dt;
    public long DtRatio;
    public int VelocityIterations;
    public int PositionIterations;
    public bool WarmStarting;
}
