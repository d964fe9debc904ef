/*
 * Compares the count of new followers with the badge's state at each update, so the sound plays
 * only when the badge turns on.
 */
namespace Tussle.Client.Lobby.Friends;

/// <summary>A badge that lights, with a sound, while new followers are unseen.</summary>
public sealed class UIFriendTips : Component
{
    public string AudioName = "AbRes/Audio/UI/click";
    public float Volume = 1;
    public Node TipsNode = null!;

    protected override void OnUpdate()
    {
        if (SelfPlayerInfo.Instance.NewFriendsCount < 1)
        {
            TipsNode.SetActive(false);
            return;
        }

        // A count going from 1 to 3 stays silent; it must drop below 1 before the sound can play
        // again.
        if (!TipsNode.ActiveSelf)
        {
            TipsNode.SetActive(true);
            AudioManager.Instance.PlaySound(AudioName, AudioManager.Instance.AudioListenerNode, Volume);
        }
    }
}
