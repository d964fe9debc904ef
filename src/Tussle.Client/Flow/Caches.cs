using Tussle.Core.Buffers;

namespace Tussle.Client.Flow;

/// <summary>Frees what the lobby and a battle do not share.</summary>
internal static class Caches
{
    /// <summary>Nothing pooled may be held across this.</summary>
    public static void ReleaseAll()
    {
        ResourceManager.UnloadAll();
        BufferAllocator.ClearAll();
        ObjectPoolManager.Clear();
        GameObjectPoolMgr.ClearAll();
    }
}
