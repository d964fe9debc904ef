/*
 * Fills the loading screen once from the map's settings and then moves its progress bar each
 * frame. Initialize writes the mode, map and goals, loads the mode's picture, draws a tip and
 * places the players; OnLateUpdate copies the progress from BattleLoadingState. The nodes come
 * from the layout half of the class.
 */
namespace Tussle.Client.Hud;

/// <summary>Tells the mode, its goals and the players while a battle loads.</summary>
[ResourceConfig("UI/Battle/UIBattleLoading")]
public sealed partial class UIBattleLoading : UIMenu<UIBattleLoading>
{
    public const string GuideResKey = "UI/Guide/UIGuideBattleLoading";

    /// <summary>
    /// The nullable fields are set by the full layout only; under the tutorial's layout they stay
    /// null, hence the checks at each use.
    /// </summary>
    public Text? MapModeText;
    public Text? MapNameText;
    public Node? ModeDescNode;
    public Text[] Tips = [];
    public Node? PlayerItemNode1;
    public Node? PlayerItemNode2;
    public Node? MonsterItemNode;
    public Slider ProgressSlider = null!;
    public Text TxtTips = null!;

    private readonly List<string> _tipsList = [];
    private readonly List<UIBattleLoadingPlayerIcon> _playerIcons = [];
    private int _selfReadyInfoIdx;

    public void OnClickTips() => RandomTips();

    protected override void Initialize()
    {
        base.Initialize();
        ProgressSlider.Value = 0;
        // Without a map the screen keeps an empty bar and gets no goals, tip or players.
        if (GameStuff.GameCreateaInfo?.MapConfig is not { } map)
        {
            return;
        }

        int mode = (int)map.Mode;
        MapModeText?.Value = ModeDescriptions.Target(mode, GameStuff.HostCamp);
        MapNameText?.Value = map.LocalizedName;
        ModeDescriptions.ShowGoals(Tips, mode, GameStuff.HostCamp);
        if (ModeDescNode is not null)
        {
            ResourceManagerExt.LoadAndInstantiate(ModeDescriptions.BlockKey(mode), ModeDescNode);
        }

        RandomTips();
        ShowPlayers(map.Mode);
        MonsterItemNode?.SetActive(map.Mode == GameMode.Defense);
    }

    protected override void OnLateUpdate()
    {
        if (BattleLoadingState.IsInstanceActive)
        {
            ProgressSlider.Value = BattleLoadingState.Instance.Progress;
        }
    }

    private void ShowPlayers(GameMode mode)
    {
        // Sides are shown only in team modes and when the layout has both of them.
        if (PlayerItemNode1 is null || PlayerItemNode2 is null || !GameCommon.IsTeamMode(mode))
        {
            PlayerItemNode1?.SetActive(false);
            PlayerItemNode2?.SetActive(false);
            return;
        }

        List<BattlePlayerData> players = [.. BattleLoadingState.Instance.PlayerList.Select(ready => ready.Data)];
        // A player missing from the list sides with the first record.
        _selfReadyInfoIdx = Math.Max(0, players.FindIndex(player => player.UserId == SelfPlayerInfo.Instance.UserId));
        // An empty list has no first record to read, so the camp stays null.
        uint? ownCamp = players.Count > 0 ? players[_selfReadyInfoIdx].CampId : null;
        foreach (BattlePlayerData player in players)
        {
            // The own camp is on the left whatever its number: for a player of camp 2, camp 2 goes
            // to PlayerItemNode1 and the others to PlayerItemNode2.
            Node side = player.CampId == ownCamp ? PlayerItemNode1 : PlayerItemNode2;
            if (UIBattleLoadingPlayerIcon.Create(side, usePool: true) is { } icon)
            {
                icon.Init(player);
                _playerIcons.Add(icon);
            }
        }
    }

    private void RandomTips()
    {
        // The tips are read once and kept. A count of 3 with an empty Tips_2 leaves two tips; a
        // count that is no number leaves none, and the text stays blank.
        if (_tipsList.Count == 0 && int.TryParse(Localization.GetText("Tips_Count"), out int count) && count > 0)
        {
            _tipsList.AddRange(Enumerable.Range(1, count).Select(i => Localization.GetText($"Tips_{i}")).Where(tip => tip.Length > 0));
        }

        TxtTips.Value = _tipsList.Count == 0 ? "" : _tipsList[SceneRandom.Range(0, _tipsList.Count)];
    }
}
