namespace Tussle.Client.Guide;

/// <summary>Waits until the player owns a rune.</summary>
public sealed class GcWaitCrystalCanCarry : GuideClip
{
    public override void OnUpdate()
    {
        if (IsRunning && RuneDataMgr.Instance.RuneList.Count > 0)
        {
            Stop();
        }
    }
}
