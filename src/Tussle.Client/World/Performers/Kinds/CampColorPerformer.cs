namespace Tussle.Client.World;

/// <summary>Keeps a further colorizer of the model at the entity's camp.</summary>
public class CampColorPerformer : EntitySubPerformer
{
    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<Entity, uint> _delgOnCampChange;

    public CampColorPerformer() => _delgOnCampChange = OnCampChange;

    /// <summary>By default the one on the same node.</summary>
    public CampColorizer? Colorizer
    {
        get => field ??= GetComponent<CampColorizer>();
        set;
    }

    protected override void OnInitialize()
    {
        OnCampChange(Entity, Entity.CampId);
        Entity.CampChangeCallback += _delgOnCampChange;
    }

    protected override void OnUninitialize() => Entity.CampChangeCallback -= _delgOnCampChange;

    protected virtual void OnCampChange(Entity ent, uint camp) => Colorizer?.CampId = Entity.CampId;
}
