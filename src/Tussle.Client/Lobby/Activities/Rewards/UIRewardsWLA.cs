namespace Tussle.Client.Lobby.Activities;

/// <summary>The reward centre's page of the week's login calendar; the week panel inside it does the work.</summary>
[ResourceConfig("UI/Hall/UIRewardsWLA")]
public sealed partial class UIRewardsWLA : UIMenu<UIRewardsWLA>
{
    /// <summary>The week panel, which the page makes from its own template when it starts.</summary>
    public UIHallWLA? WLA;

    public void RefreshUI()
    {
    }

    protected override void Initialize()
    {
        base.Initialize();
        UIHallWLA.CreateInstance(Node);
        WLA = UIHallWLA.Instance;
        WLA.AdjustToContainer();
        StartCoroutine(FitIcons());
    }

    protected override void Uninitialize()
    {
        UIHallWLA.DestroyInstance();
        base.Uninitialize();
    }

    /// <summary>The cells' icons take their pictures' own sizes once the pictures are in.</summary>
    private IEnumerator FitIcons()
    {
        yield return null;
        foreach (UIWLAItem item in WLA?.Items ?? [])
        {
            item.AwdItem.Icon.SetNativeSize();
            item.AwdItem.Border?.SetNativeSize();
            item.AwdItem.ImgTag?.SetNativeSize();
        }
    }

    public override Node BuildLayout() => Kit.Layer("WeekPage");
}
