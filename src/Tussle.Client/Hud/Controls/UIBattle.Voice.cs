/*
 * Records the player's voice message while a button is held and shows who speaks while one plays.
 * The pointer handlers only pass the press and release on to VoiceCtrl; UpdateVoice, run from
 * OnLateUpdate, reads VoiceManager's state each frame and sets the nodes to match.
 * InitializeBattle asks IsVoiceOffered once and shows or hides VoiceNode, whose active flag then
 * also switches the updates on or off.
 */
using Tussle.Data.Voice;

namespace Tussle.Client.Hud;

// Talking to the team: a button held to record a message, and the face of whoever speaks.
public sealed partial class UIBattle
{
    public Node VoiceNode = null!;
    public Node RecordNode = null!;
    public Node RecordBtnNode = null!;
    public Node RecordProgressNode = null!;
    public Text RecordLeftTime = null!;
    public Slider RecordProgress = null!;
    public Node SpeekNode = null!;
    public Image SpeekRole = null!;

    private const float RecordingScale = 1.3f;

    public void OnVoiceBtnDown() => GameWorld.Instance.VoiceCtrl.TryStartRecord();

    public void OnVoiceBtnUp() => GameWorld.Instance.VoiceCtrl.TryFinishRecord();

    private static bool IsVoiceOffered(GameCreateInfo info) =>
        VoiceManager.HasInstance && VoiceManager.Instance.IsValid && !BattleConnector.ForbidVoice
        && GameStuff.GameContext is { NeedVoice: true } && info.UseNetwork;

    private void BindVoiceButton()
    {
        RecordBtnNode.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnVoiceBtnDown());
        RecordBtnNode.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnVoiceBtnUp());
    }

    private void UpdateVoice(BattlePlayer player)
    {
        if (!VoiceNode.ActiveSelf || !VoiceManager.HasInstance)
        {
            return;
        }

        var voice = VoiceManager.Instance;
        // Recording is tested before playing, so the recorder wins if both hold.
        if (voice.IsRecording)
        {
            var progress = voice.RecordingProgress;
            SpeekNode.SetActive(false);
            RecordNode.SetActive(true);
            RecordProgressNode.SetActive(true);
            RecordProgress.Value = progress;
            // Adding 0.999 before the cast rounds up: 3.2 left shows 4, exactly 3 shows 3, and 0
            // shows only at the end.
            RecordLeftTime.ShowNumber((int)(((1 - progress) * VoiceManager.RecordTime) + 0.999f));
            RecordBtnNode.LocalScale = new Vector3(RecordingScale);
        }
        else if (voice.IsPlaying)
        {
            RecordNode.SetActive(false);
            ShowSpeaker(player.Context.PlayerMgr.GetPlayer(voice.CurrentSpeekerId));
        }
        else
        {
            SpeekNode.SetActive(false);
            RecordNode.SetActive(true);
            RecordProgressNode.SetActive(false);
            RecordBtnNode.LocalScale = Vector3.One;
        }
    }

    private void ShowSpeaker(BattlePlayer? speaker)
    {
        // An unknown speaker or role 0 hides the portrait and clears its sprite; a true hasRole
        // also proves speaker non-null for the lookup below.
        var hasRole = speaker is { RoleId: not 0 };
        SpeekNode.SetActive(hasRole);
        SpeekRole.Sprite = hasRole ? IconSpriteManager.Get(IconSpriteType.RolePortrait, speaker!.RoleId) : null;
    }
}
