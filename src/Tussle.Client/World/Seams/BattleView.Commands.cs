/*
 * Turns players' signals, expressions and refusals into bubbles, tips and sounds. Each method
 * first checks whether the local player should notice: by camp, by camera view or by being that
 * player.
 */
using Tussle.Data.Seams;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowSignal(BattleSignal signal)
    {
        // A player who controls no entity has nothing to hang the bubble on, so the whole signal
        // is dropped, sound included.
        if (!signal.Reaches(GameStuff.HostCamp) || signal.Player.CtrlEntity is not { } entity)
        {
            return;
        }

        UIHud.Instance.AddBubbleText(entity, signal.Text, BattleSignal.ShowSeconds);
        // The host sees only the bubble for a signal of their own.
        if (signal.Player != GameStuff.HostPlayer)
        {
            UIBattleEventTips.Show(signal.Player, signal.Text, signal.EventType, BattleSignal.ShowSeconds);
        }

        AudioManager audio = AudioManager.Instance;
        // Plays the first voice that has a clip; if none has, Find gives null.
        audio.PlaySound(Array.Find(signal.Voices, voice => audio.GetAudioClip(voice) is not null));
    }

    public override void ShowExpression(Entity entity, int id, string soundPath)
    {
        Vector3 position = entity.PerformerCtrl.CurPos;
        if (GameStuff.CheckInCamera(position, r: 0))
        {
            UIHud.Instance.AddExpression(entity, id);
            AudioManager.Instance.PlaySound(soundPath, position);
        }
    }

    public override void ShowPlayerTip(BattlePlayer player, string textKey)
    {
        if (player == GameStuff.HostPlayer)
        {
            DataHost.Feedback.ShowLocalizedTip(textKey);
        }
    }

    public override void RefuseRoleChange(BattlePlayer player, uint roleId)
    {
        if (player == GameStuff.HostPlayer)
        {
            UIRoleChoose.HearRefusedChange(player, roleId);
        }
    }
}
