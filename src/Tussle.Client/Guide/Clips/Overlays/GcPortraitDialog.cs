/*
 * Shows the dialog, then either finishes at once and leaves it up, or raises a battle pause and
 * checks on each update whether the dialog is gone. Stopping takes down both dialog and pause, so
 * a guide that is stopped early does not keep its pause.
 */
namespace Tussle.Client.Guide;

public sealed class GcPortraitDialogMeta
{
    [TextKey] public string Content = "";
    public Pivot Pivot = Pivot.Center;
    public Vector2 Offset;
    public bool ClickClose = true;
}

/// <summary>The mentor speaks. With a click to close, the clip waits for it and the battle stands still meanwhile.</summary>
[ResMeta(typeof(GcPortraitDialogMeta))]
public sealed class GcPortraitDialog : GuideClip<GcPortraitDialogMeta>
{
    private GameWorld? _paused;

    public override void OnStart()
    {
        var settings = Settings;
        string text = Localization.GetText(settings.Content);
        UIPortraitDialog.Show(text, settings.ClickClose, settings.ClickClose, settings.Pivot, settings.Offset.X, settings.Offset.Y);
        if (!settings.ClickClose)
        {
            Stop();
            return;
        }

        _paused = BattlePause.Raise();
    }

    public override void OnUpdate()
    {
        if (IsRunning && !UIPortraitDialog.HasInstance)
        {
            Stop();
        }
    }

    public override void OnStop()
    {
        // Without a click to close, the Stop in OnStart leads here at once; going on would destroy
        // the dialog just shown.
        if (!Settings.ClickClose)
        {
            return;
        }

        UIPortraitDialog.DestroyInstance();
        BattlePause.Lower(ref _paused);
    }

    protected override void Warmup(GcPortraitDialogMeta settings) => UIPortraitDialog.PreLoadRes(async: false);
}
