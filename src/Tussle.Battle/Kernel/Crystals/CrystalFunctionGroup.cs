/*
 * Builds one member crystal for each usable item in the settings and passes its own life cycle on
 * to them. Members are created and initialized in OnInitialize, follow the group's entity through
 * AttachMembers, and are released in OnUninitialize. A trigger of any member is raised again as
 * the group's own.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalFunctionGroup"/>.</summary>
public sealed class ResCrystalFunctionGroup
{
    public CrystalLevelRes[] Items = [];
}

/// <summary>Several kinds as one crystal. Members are not updated, so only kinds that act on events work in it.</summary>
[ResMeta(typeof(ResCrystalFunctionGroup))]
public sealed class CrystalFunctionGroup : Crystal<ResCrystalFunctionGroup>
{
    private readonly List<Crystal> _crystals = [];

    protected override void Warmup(ResCrystalFunctionGroup meta, uint skinId)
    {
        foreach (var item in meta.Items)
        {
            Warmupper.GetCrystalTempl(item.Type)?.Warmup(item, skinId);
        }
    }

    protected override void OnInitialize()
    {
        _crystals.Clear();
        foreach (var item in Meta.Items)
        {
            if (item.Type is not null && TypeFactory.CreateInstance(item.Type) is Crystal member)
            {
                // Members share the group's level, and this must precede the subscription, since
                // initializing clears TriggerCallback.
                member.Initialize(Player, item, Level);
                member.TriggerCallback += NotifyTrigger;
                _crystals.Add(member);
            }
        }
    }

    protected override void OnUninitialize()
    {
        // The base has already set the group's Entity to null, so the members are detached by now.
        for (var i = _crystals.Count - 1; i >= 0; i--)
        {
            _crystals[i].TriggerCallback -= NotifyTrigger;
            _crystals[i].Uninitialize();
        }

        _crystals.Clear();
    }

    protected override void OnAttach() => AttachMembers(Bearer);

    protected override void OnDetach() => AttachMembers(null);

    private void AttachMembers(Entity? entity)
    {
        foreach (var member in _crystals)
        {
            // The setter runs the member's own OnDetach or OnAttach.
            member.Entity = entity;
        }
    }
}
