/*
 * Sets the active flag of the spawner found by its id, once.
 */
namespace Tussle.Client.Guide;

public sealed class GcSpawnerCtrlMeta
{
    public uint SpawnId;
    public bool Enable;
}

/// <summary>Switches a fixed spawner of the map.</summary>
[ResMeta(typeof(GcSpawnerCtrlMeta))]
public sealed class GcSpawnerCtrl : GuideClip<GcSpawnerCtrlMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        // Without a battle or such a spawner nothing is assigned, and the clip still ends.
        GameStuff.GameContext?.Map.GetFixedSpawner(settings.SpawnId)?.Active = settings.Enable;
        Stop();
    }
}
