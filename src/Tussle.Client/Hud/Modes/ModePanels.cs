namespace Tussle.Client.Hud;

/// <summary>The table of mode panels, from which the battle screen takes that of the running mode.</summary>
public static class ModePanels
{
    /// <summary>Creates the panel of a mode and returns its node, or null when the mode has none.</summary>
    public static Node? Create(GameMode mode, Node parent)
    {
        var type = TypeFactory.GetTypes(typeof(ModeUIAttribute)).FirstOrDefault(type => GameModeAttribute.Get(type) == mode);
        if (type is null)
        {
            return null;
        }

        var key = ResourceConfigAttribute.GetResouceKey(type);
        return PrefabInstance.Create(type, key, parent, Vector3.Zero, Vector3.One, Quaternion.Identity)?.Node;
    }

    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UITimeCounter>();
        Templates.Register<UICountDown>();
        Templates.Register<UIMiniMap>();

        Add<UIDotaModeInfo>();
        Add<UICtrlAreaInfo>();
        Add<UIEscortInfo>();
        Add<UIFootballModeInfo>();
        Add<UIFlagModeInfo>();
        Add<UITwoWayEscortInfo>();
        Add<UIRugbyModeInfo>();
        Add<UIRobberyModeInfo>();
        Add<UIKillBossModeInfo>();
        Add<UIKillModeInfo>();
        Add<UIHookModeInfo>();
        Add<UIHitBackModeInfo>();
        Add<UISurvivalModeInfo>();
        Add<UIDefenseModeInfo>();
        Add<UIRobHensModeInfo>();
        Add<UIMeleeModeInfo>();
    }

    private static void Add<T>()
        where T : ModePanel<T>, new()
    {
        TypeFactory.Register(typeof(T));
        Templates.Register<T>();
    }
}
