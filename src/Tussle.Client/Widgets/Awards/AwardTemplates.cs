namespace Tussle.Client.Widgets;

/// <summary>The stored award cells, which screens create at run time.</summary>
internal static class AwardTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIActivityAwardItem>();
        Templates.Register<UIEmailAwardItem>();
        Templates.Register<UILotteryAwardItem>();
    }
}
