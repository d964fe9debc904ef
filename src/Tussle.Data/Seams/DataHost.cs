using Tussle.Engine.Scene;

namespace Tussle.Data.Seams;

/// <summary>What the program around the data layer lends to it. Without windows, the defaults only keep a record.</summary>
public static class DataHost
{
    static DataHost()
    {
        EngineLoop.Resetting += Reset;
    }

    public static IFeedback Feedback { get; set; } = new HeadlessFeedback();

    public static INavigator Navigator { get; set; } = new HeadlessNavigator();

    public static IAwardPresenter Awards { get; set; } = new HeadlessAwardPresenter();

    private static void Reset()
    {
        Feedback = new HeadlessFeedback();
        Navigator = new HeadlessNavigator();
        Awards = new HeadlessAwardPresenter();
    }
}
