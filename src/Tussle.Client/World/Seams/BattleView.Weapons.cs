/*
 * Plays a weapon's sound once, at its entity, for the host's entity only.
 */
namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void PlayHostSound(Entity entity, string? resPath, float volume)
    {
        if (IsHost(entity))
        {
            PlaySound(resPath, entity.SkinId, ViewPlace.On(entity), loop: false, volume);
        }
    }
}
