namespace Tussle.Client.Lobby.Bag;

/// <summary>The bag window, its rows and cells.</summary>
internal static class BagTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallBag>();
        Templates.Register<UIBagRowItem>();
        Templates.Register<UIBagItem>();
    }
}
