namespace Tussle.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on, hidden ones included. The one going off is heard before the one coming on.
/// </summary>
public sealed class ToggleGroup : Component
{
    [NotCloned]
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a click may switch the toggle that is on off again. Code always may.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => _toggles.Find(toggle => toggle.IsAlive() && toggle.IsOn);

    public void SetAllTogglesOff() => SwitchOffAllBut(null, notify: true);

    internal void Add(Toggle toggle)
    {
        _toggles.RemoveAll(member => member == toggle || !member.IsAlive());
        _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (Toggle toggle in _toggles.ToArray())
        {
            if (toggle != kept && toggle.IsAlive())
            {
                toggle.Set(isOn: false, notify);
            }
        }
    }
}
