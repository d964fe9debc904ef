namespace Tussle.Client.World;

/// <summary>What a mode shows in the scene besides its entities. The plain stage shows nothing.</summary>
[TypeRegister(typeof(ModeStage), true)]
public class ModeStage : IPresentationUpdator, IInitializable
{
    /// <summary>The stage class of each mode that has one.</summary>
    public static readonly IReadOnlyDictionary<GameMode, Type> TypeDict = CollectTypes();

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public static ModeStage Create(GameMode mode) =>
        TypeDict.TryGetValue(mode, out var type) && TypeFactory.CreateInstance(type) is ModeStage stage ? stage : new ModeStage();

    public virtual void Initialize()
    {
    }

    public virtual void Uninitialize()
    {
    }

    public virtual void UpdatePresentation()
    {
    }

    private static Dictionary<GameMode, Type> CollectTypes()
    {
        Dictionary<GameMode, Type> types = [];
        foreach (var type in TypeFactory.GetTypes(typeof(ModeStage)))
        {
            var mode = GameModeAttribute.Get(type);
            if (mode != GameMode.Max)
            {
                types[mode] = type;
            }
        }

        return types;
    }
}
