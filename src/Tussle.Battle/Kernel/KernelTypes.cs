namespace Tussle.Battle.Kernel;

/// <summary>The classes that the kernel adds to the type registry.</summary>
internal static class KernelTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(GameConfig));
        TypeFactory.Register(typeof(EmptyGameContext));
        TypeFactory.Register(typeof(GraveManager), typeof(UpdateModule));
        TypeFactory.Register(typeof(ComTransform2D), typeof(ComPhysics2D));
    }
}
