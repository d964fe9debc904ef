namespace Tussle.Battle.Ai;

/// <summary>The mind of a computer-controlled unit.</summary>
public abstract class AiScirpt
{
    public bool IsStarted { get; set; }

    public static AiScirpt? Alloc(Type type)
    {
        Pending.Call("AiScirpt.Alloc");
        return null;
    }

    public static void Recycle(AiScirpt? script) => Pending.Call("AiScirpt.Recycle");

    public void Initialize(Entity entity) => Pending.Call("AiScirpt.Initialize");

    public void Uninitialize() => Pending.Call("AiScirpt.Uninitialize");
}
