namespace Tussle.Client.Hud;

/// <summary>The ways in which a mode announces something, each with its usual duration.</summary>
internal static class ModeTips
{
    public const float FlySeconds = 3.5f;

    private const float EventSeconds = 4;
    private const int PlainEvent = -1;

    public static void Fly(string key) => FlyText(Localization.GetText(key));

    /// <param name="about">The thing on the field that the words tell of, which the tip keeps off.</param>
    public static void FlyText(string text, float seconds = FlySeconds, int campType = 0, Entity? about = null)
    {
        UIBattleFlyTips.Show(text, campType, seconds, about);
    }

    public static void PlayerBanner(BattlePlayer? player, string text)
    {
        UIBattleEventTips.Show(player, text, PlainEvent, EventSeconds);
    }

    public static void CampBanner(uint camp, string text, float seconds)
    {
        UIBattleEventTips2.Show(camp, text, seconds);
    }

    public static void Feed(uint camp, string text)
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.BattleTips.AddTips(camp, text);
        }
    }

    public static void Feed(BattlePlayer player, string text)
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.BattleTips.AddTips(player, text);
        }
    }
}
