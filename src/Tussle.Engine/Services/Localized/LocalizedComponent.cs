namespace Tussle.Engine.Services;

/// <summary>A component that shows something of the current language and refreshes whenever the texts are reloaded.</summary>
public abstract class LocalizedComponent : Component
{
    // Made with each copy, so that one first shown in mid-battle joins the language's listeners without making a delegate.
    [NotCloned]
    private readonly Action _refresh;

    protected LocalizedComponent() => _refresh = Refresh;

    public abstract void Refresh();

    protected void FollowLanguage()
    {
        Refresh();
        Localization.Instance.DataChgDlg += _refresh;
    }

    protected override void OnDestroy()
    {
        if (Localization.HasInstance)
        {
            Localization.Instance.DataChgDlg -= _refresh;
        }
    }
}
