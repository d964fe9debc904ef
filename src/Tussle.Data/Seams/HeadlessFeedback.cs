using Tussle.Engine.Scene;

namespace Tussle.Data.Seams;

/// <summary>Keeps what a player would have been shown.</summary>
public sealed partial class HeadlessFeedback : IFeedback
{
    private readonly Dictionary<object, float> _lockEnds = [];

    public List<string> Tips { get; } = [];

    public List<MessageBox> MessageBoxes { get; } = [];

    public bool IsInputLocked => _lockEnds.Keys.Any(IsLocked);

    public void ShowTip(string text, float seconds = 0) => Tips.Add(text);

    /// <summary>How many times the showing tip was taken away.</summary>
    public int TipsHidden { get; private set; }

    public void HideTip() => TipsHidden++;

    public void Lock(object key, float timeOut = 0, bool showIndicator = true) =>
        _lockEnds[key] = timeOut > 0 ? Clock.RealTime + timeOut : float.PositiveInfinity;

    public void Unlock(object key) => _lockEnds.Remove(key);

    public bool IsLocked(object key) => _lockEnds.TryGetValue(key, out float end) && Clock.RealTime < end;

    public void ShowMessageBox(MessageBox box) => MessageBoxes.Add(box);

    /// <summary>A newer box takes the place of the last one, as on the screen; a box's answer is the caller's to give.</summary>
    public bool IsShowing(MessageBox box) => MessageBoxes.Count > 0 && ReferenceEquals(MessageBoxes[^1], box);
}
