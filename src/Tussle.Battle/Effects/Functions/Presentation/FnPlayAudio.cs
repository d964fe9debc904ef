/*
 * Plays the sound once, placed on the selected entity, and readies the same sound in Warmup. It
 * returns false when no sound is named or no placed entity is found.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnPlayAudio"/>.</summary>
public sealed class FnPlayAudioMeta
{
    public EntitySelection Pos = EntitySelection.Target;
    [ResourcePath] public string? Audio;
    public float Volume = 1;
}

/// <summary>Plays a sound at an entity, in the executor's skin.</summary>
[ResMeta(typeof(FnPlayAudioMeta))]
public sealed class FnPlayAudio : Function<FnPlayAudioMeta>
{
    protected override bool Exec(FnPlayAudioMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (string.IsNullOrEmpty(meta.Audio) || meta.Pos.GetPlaced(executor, target) is not { } entity)
        {
            return false;
        }

        // The executor only supplies the skin here, so a missing one does not silence the sound
        // but gives skin 0.
        BattleHost.View.PlaySound(meta.Audio, executor?.SkinId ?? 0, ViewPlace.On(entity), loop: false, meta.Volume);
        return true;
    }

    protected override void Warmup(FnPlayAudioMeta meta, uint skinId) => Warmupper.WarmupAudio(meta.Audio, skinId);
}
