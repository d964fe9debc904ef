namespace Tussle.Client.Widgets;

/// <summary>Plays a sound when its node is clicked.</summary>
public sealed class ClickAudio : Component, IPointerClickHandler
{
    public string AudioName = UISound.Click;
    public float Volume = 1;

    public void OnPointerClick(PointerEventData eventData) =>
        AudioManager.Instance.PlaySound(AudioName, AudioManager.Instance.AudioListenerNode, Volume);
}
