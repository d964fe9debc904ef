namespace Tussle.Client.Guide;

public sealed class GcModeUICtrlMeta
{
    public bool Visable;
}

/// <summary>Shows or hides the mode's panel and the markers at the screen's edges.</summary>
[ResMeta(typeof(GcModeUICtrlMeta))]
public sealed class GcModeUICtrl : GuideClip<GcModeUICtrlMeta>
{
    public override void OnStart()
    {
        if (UIBattle.HasInstance)
        {
            UIBattle screen = UIBattle.Instance;
            bool visible = Settings.Visable;
            screen.ModeUIObj?.SetActive(visible);
            screen.ScrreenIndicatorCtrl.Node.SetActive(visible);
        }

        Stop();
    }
}
