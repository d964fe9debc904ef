namespace Tussle.Client.World;

/// <summary>What a mode shows in the scene besides its entities. The plain stage shows nothing.</summary>
[TypeRegister(typeof(ModeStage), true)]
public class ModeStage : IPresentationUpdator
{
    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public static ModeStage Create(GameMode mode) => ModeClasses<ModeStage>.Create(mode) ?? new ModeStage();

    public virtual void Initialize()
    {
    }

    public virtual void Uninitialize()
    {
    }

    public virtual void UpdatePresentation()
    {
    }
}
