namespace Tussle.Client.World;

/// <summary>Shows each player's mode score over the player's unit.</summary>
public abstract class ScoreBadgeStage : ModeStage
{
    private readonly List<ScoreHud?> _scoreHudList = [];

    /// <summary>How far above its bar a unit's gem count is.</summary>
    public const float GemLift = 1;

    /// <summary>How far above its bar a unit's badge is; its icon and count are drawn at the bounty's height in every mode.</summary>
    protected virtual float Lift => GemLift;

    public override void Initialize()
    {
        _scoreHudList.Clear();
        AddMissingBadges(GameStuff.GameContext!);
        UnitHud.BadgeTop = StageTemplates.BadgeDrawnLift + StageTemplates.BadgeHalfHeight;
        UnitHud.BadgeWidth = 2 * StageTemplates.BadgeHalfWidth;
    }

    public override void Uninitialize()
    {
        UnitHud.BadgeTop = 0;
        UnitHud.BadgeWidth = 0;
    }

    public override void UpdatePresentation()
    {
        var context = GameStuff.GameContext!;
        AddMissingBadges(context);

        var players = context.PlayerMgr.PlayerList;
        for (var i = 0; i < players.Count; i++)
        {
            if (_scoreHudList[i] is { } badge)
            {
                Refresh(badge, players[i]);
            }
        }
    }

    /// <summary>The entity that wears the player's badge, or null while there is none to show.</summary>
    protected virtual Entity? GetWearer(BattlePlayer player) => player.ModeScore > 0 ? player.RoleEntity : null;

    // Players may join late.
    private void AddMissingBadges(GameContext context)
    {
        var players = context.PlayerMgr.PlayerList;
        while (_scoreHudList.Count < players.Count)
        {
            var badge = ScoreHud.Create($"{ScoreHud.ResKey}{(int)context.Mode}", GameStuff.DynRoot, usePool: true);
            badge?.Node.SetActive(false);
            badge?.Camp = players[_scoreHudList.Count].CampId;
            _scoreHudList.Add(badge);
        }
    }

    private void Refresh(ScoreHud badge, BattlePlayer player)
    {
        // A fallen hero's figure fades on the field a moment after its name and bar have gone with the fall; its badge goes with
        // them, or it would float over the body on its own and read as a mate's beside it.
        // A badge goes with its hero's name, too: a hero whose view has not yet taken over its moves, or made its display, shows
        // no name, and its badge stood alone where the view last stood, over another hero or over empty ground.
        if (GetWearer(player) is not { } wearer || !wearer.PerformerCtrl.CheckVisable() || wearer.Unit is { UnitState: >= UnitState.Dying }
            || (wearer.Unit is not null && wearer.PerformerCtrl.OverTheName is null))
        {
            badge.Node.SetActive(false);
            return;
        }

        var height = wearer.PerformerCtrl.HudHeight + (wearer.Unit is null ? 0 : Lift + wearer.PerformerCtrl.HudNameLift);
        var shift = wearer.Unit is null ? 0 : wearer.PerformerCtrl.HudNameShift;
        badge.Node.Position = wearer.PerformerCtrl.ScaleNode.Position + new Vector3(shift, height, 0);
        badge.Score = player.ModeScore;

        // A name shown faintly over another's in a tight crowd has its badge as faint, as its bar, or the badge would lie whole
        // on the other's name and read as that hero's.
        badge.Opacity = wearer.Unit is null ? 1 : wearer.PerformerCtrl.HudNameOpacity;
        badge.Node.SetActive(true);
    }
}

/// <summary>Shows the gems that each player has hooked.</summary>
[GameMode(GameMode.Hook)]
public sealed class HookModeStage : ScoreBadgeStage;

/// <summary>Shows the gems that each player holds.</summary>
[GameMode(GameMode.Robbery)]
public sealed class RobberyModeStage : ScoreBadgeStage;
