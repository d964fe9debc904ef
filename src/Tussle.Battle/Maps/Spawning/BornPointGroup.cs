/*
 * Treats a set of born points as one, passing enabling, locking and the frame steps on to each of
 * them in the order they were added. Initialize has to come before AddBornPoints, because each new
 * point is given the context stored there.
 */
namespace Tussle.Battle.Maps;

/// <summary>The born points that are in use at the same time, usually one for each camp.</summary>
public sealed class BornPointGroup
{
    private GameContext _context = null!;

    public uint GroupId { get; private set; }

    public List<BornPoint> BornPoints { get; } = [];

    public void Initialize(GameContext context, uint groupId)
    {
        _context = context;
        GroupId = groupId;
        BornPoints.Clear();
    }

    public void Uninitialize()
    {
        BornPoints.ForEach(static point => point.Uninitialize());
        BornPoints.Clear();
        _context = null!;
        GroupId = 0;
    }

    /// <summary>
    /// A new point starts disabled, even if SetEnable(true) was called before, so enable the group
    /// after the last point is added.
    /// </summary>
    public void AddBornPoints(BornPointInfo info, uint themeId)
    {
        var point = new BornPoint();
        point.Initialize(_context, info, themeId);
        BornPoints.Add(point);
    }

    /// <summary>
    /// Gives the first match in the order of adding, or null.
    /// </summary>
    public BornPoint? GetBornPoint(uint id)
    {
        foreach (var point in BornPoints)
        {
            if (point.Info.Id == id)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>
    /// Enabling a point that is locked also starts its countdown again from zero.
    /// </summary>
    public void SetEnable(bool enable) => BornPoints.ForEach(point => point.Enabled = enable);

    public void SetLock(bool locked) => BornPoints.ForEach(point => point.Locked = locked);

    public void UpdateFrame() => BornPoints.ForEach(static point => point.UpdateFrame());

    public void PostUpdateFrame() => BornPoints.ForEach(static point => point.PostUpdateFrame());

    public void UpdatePresentation() => BornPoints.ForEach(static point => point.UpdatePresentation());
}
