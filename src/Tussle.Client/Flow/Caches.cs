using Tussle.Core.Buffers;

namespace Tussle.Client.Flow;

/// <summary>Frees what the lobby and a battle do not share.</summary>
public static class Caches
{
    /// <summary>Nothing pooled may be held across this.</summary>
    public static void ReleaseAll()
    {
        // The sounds hold on to their clips, which would keep a battle's music and effects alive.
        AudioManager.Instance.ForgetClips();
        ResourceManager.UnloadAll();
        BufferAllocator.ClearAll();
        ObjectPoolManager.Clear();
        GameObjectPoolMgr.ClearAll();

        // The atlas cannot give back one scene's drawings alone, so the next scene would otherwise fill pages beside them.
        RenderSystem.ReleaseTextures();

        // A newcomer's start goes into a battle before the lobby, and what the battle draws is no start's.
        RasterCache.EndStart();
        SystemMemory.GiveBackUnused();
    }
}
