namespace Tussle.Battle.Modes;

/// <summary>A mode that keeps track of the camps' bases.</summary>
public interface IBaseInfoMonitor
{
    void AddBaseEntity(Entity entity);
}
