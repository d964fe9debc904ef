namespace Tussle.Client.World;

/// <summary>Keeps one instance of each particle template that is asked for.</summary>
public sealed class GlobalPsMgr : MonoSingleton<GlobalPsMgr>
{
    private readonly Dictionary<string, ParticleSystem?> _psTable = [];

    /// <summary>A template that failed is not tried again.</summary>
    public ParticleSystem? Get(string resPath)
    {
        if (!_psTable.TryGetValue(resPath, out var particles))
        {
            _psTable[resPath] = particles = ResourceManagerExt.LoadAndInstantiate(resPath, Node)?.GetComponent<ParticleSystem>();
        }

        return particles;
    }
}
