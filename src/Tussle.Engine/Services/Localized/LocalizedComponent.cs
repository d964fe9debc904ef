namespace Tussle.Engine.Services;

/// <summary>A component that shows something of the current language and refreshes whenever the texts are reloaded.</summary>
public abstract class LocalizedComponent : Component
{
    public abstract void Refresh();

    protected void FollowLanguage()
    {
        Refresh();
        Localization.Instance.DataChgDlg += Refresh;
    }

    protected override void OnDestroy()
    {
        if (Localization.HasInstance)
        {
            Localization.Instance.DataChgDlg -= Refresh;
        }
    }
}
