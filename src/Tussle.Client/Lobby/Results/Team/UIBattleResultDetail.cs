/*
 * Lays out the score line, the headings and a fixed set of player rows, and fills them from one
 * battle's data. SetEvaData is the way in: it stores the data, fills the rows with the own camp
 * first, then calls ShowMapDetail for the header and SetShowKDA for the columns. The switch button
 * flips between kills, deaths and assists and the damage, hurt and treat shares without reading
 * the data again, as the rows already hold both.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>The battle in figures: mode, map, time, both camps' scores, and a row for each player.</summary>
public sealed class UIBattleResultDetail : Component, ITemplateRoot
{
    public Node ObjKDA = null!;
    public Node ObjDHT = null!;
    public UIBattleKdaItem[] Players = [];
    public Image ImgSwitch = null!;
    public Sprite SprD1 = null!;
    public Sprite SprD2 = null!;
    public Text TxtSwitch = null!;
    public Text TxtModeType = null!;
    public Text TxtMapName = null!;
    public Text TxtTime = null!;
    public Text TxtSelfPro = null!;
    public Text TxtSPro = null!;
    public Text TxtEnemyPro = null!;
    public Text TxtEPro = null!;

    private BattleEvalData? _evaData;
    /// <summary>
    /// The chosen view outlives a refill: SetEvaData applies it again to the new rows.
    /// </summary>
    private bool _bShowKDA = true;

    public Node BuildLayout()
    {
        Players = [.. Enumerable.Range(0, UIBattleResultTeam.RowCount).Select(i => Part<UIBattleKdaItem>().Named($"Row{i}"))];
        (SprD1, SprD2) = (Art("Sword"), Art("Fire"));
        Button columns = Button("Switch", ButtonKind.Plain, OnClickSwitch, ImgSwitch = IconSlot("Icon", 28), TxtSwitch = Text("Label"))
            .Small();
        return Column(Space.Tiny,
            Row(12,
                TxtModeType = Text("Mode").Colored(Palette.Gold),
                TxtMapName = Text("Map"),
                Icon("Clock", 24),
                TxtTime = Text("Time"),
                Spacer(),
                TxtSelfPro = Text("OwnGoal", TextSize.Small),
                TxtSPro = Text("OwnScore", TextSize.Heading).Colored(Palette.Cyan),
                TxtEnemyPro = Text("EnemyGoal", TextSize.Small),
                TxtEPro = Text("EnemyScore", TextSize.Heading).Colored(Palette.Red)),
            Row(
                columns,
                Spacer(),
                ObjKDA = Headings("BR_Kills", "BR_Deaths", "BR_Assists"),
                ObjDHT = Headings("BR_Damage", "BR_Hurt", "BR_Treat"),
                Hint("BR_Score").Width(UIBattleKdaItem.ScoreWidth)).Pad(new Padding(0, 12, 0, 0)),
            Column(Space.Tiny, Players)).Align(Alignment.UpperCenter);
    }

    public void SetEvaData(BattleEvalData? evaData, Action<CSDTPvpPlayerStat, Node> callback)
    {
        // Both camps are needed; with fewer the view stays as it was.
        if (evaData is null || evaData.TeamResult.Count < 2)
        {
            return;
        }

        _evaData = evaData;

        var entries = ResultLooks.OwnCampFirst(evaData);
        for (int i = 0; i < Players.Length; i++)
        {
            // Rows beyond the last player are hidden, and players beyond the last row are not
            // shown.
            Players[i].Shown(i < entries.Count);
            if (i < entries.Count)
            {
                Players[i].SetShowData(entries[i].Player, entries[i].Camp, entries[i].IsOwnCamp, evaData.BattleId, i, callback);
            }
        }

        ShowMapDetail();
        // Comes after the rows are filled, because SetShowKDA passes over hidden rows; a row that
        // has just appeared may still be in the other view.
        SetShowKDA(_bShowKDA);
    }

    public void SetShowKDA(bool show)
    {
        _bShowKDA = show;
        ObjKDA.SetActive(show);
        ObjDHT.SetActive(!show);
        ImgSwitch.Sprite = show ? SprD1 : SprD2;
        TxtSwitch.Value = Localization.GetText(show ? "BR_KDA" : "BR_DHT");
        foreach (UIBattleKdaItem row in Players)
        {
            if (row.IsAlive() && row.Node.ActiveSelf)
            {
                row.SetShowKDA(show);
            }
        }
    }

    public void OnClickSwitch() => SetShowKDA(!_bShowKDA);

    private static Node Headings(params string[] keys) => Row(keys.Select(key => Hint(key).Width(UIBattleKdaItem.ColumnWidth)));

    /// <summary>
    /// A side's goal, "Us" or "Them" before it. A mode without a goal of its own, as Boss Hunt and Knockout are, has no
    /// figure to show either, so the side's name would stand alone and the line is left empty.
    /// </summary>
    private static string Objective(string sideKey, GameMode mode, uint camp)
    {
        // A goal shared by both sides is looked up first, under the mode alone; only when that
        // text is empty is the camp's own tried, such as "BR_Mode_" with the mode's number and
        // "_2" for camp 2.
        string common = Localization.GetText($"BR_Mode_{(int)mode}");
        string goal = common.Length > 0 ? common : Localization.GetText($"BR_Mode_{(int)mode}_{camp}");
        return goal.Length > 0 ? Localization.GetText(sideKey) + goal : "";
    }

    /// <summary>
    /// Some modes count points, others a percentage. Escort ignores the index and shows both values
    /// as one progress, so it needs two scores.
    /// </summary>
    private static string Score(GameMode mode, uint[] scores, int index) => mode switch
    {
        GameMode.Football or GameMode.Flag or GameMode.Rugby or GameMode.Robbery or GameMode.Kill or GameMode.Hook =>
            $"{scores[index]}",
        GameMode.Dota or GameMode.CtrlArea or GameMode.TwoWayEscort => $"{scores[index]}%",
        GameMode.Escort => $"{scores[0]}/{scores[1]}",
        _ => "",
    };

    public void ShowMapDetail()
    {
        if (_evaData is not { } data)
        {
            return;
        }

        // The time needs no map and is set first; the mode and map name need the map, and the
        // scores also need the own team.
        TxtTime.Value = Util.TimeToString(data.TimeSec, int.MaxValue, true);
        if (ResMetaManager<MapConfig>.Instance.GetRes(data.MapId) is not { } map)
        {
            return;
        }

        TxtModeType.Value = Localization.GetText($"GameMode_{(int)map.Mode}");
        TxtMapName.Value = map.LocalizedName;
        if (data.SelfTeam?.Camp is not { } camp)
        {
            return;
        }

        string own = Objective("BR_Camp_Self", map.Mode, camp);
        // Camps are numbered 1 and 2, so 3 - camp is the other one.
        string enemy = Objective("BR_Camp_Enemy", map.Mode, 3 - camp);
        if (map.Mode == GameMode.Escort)
        {
            // Only the attackers make progress, so theirs is the one line.
            own = camp == 2 ? enemy : own;
            enemy = "";
        }

        // Scores lie in camp order. With scores 3 and 1, a player of camp 2 gets index 1 and sees
        // 1 as the own score and 3 as the enemy's.
        int ownIndex = camp == 1 ? 0 : 1;
        TxtSelfPro.Value = own;
        TxtSPro.Value = Score(map.Mode, data.ScoreValue, ownIndex);
        TxtEnemyPro.Value = enemy;
        // Without an enemy goal there is no enemy score either, which also keeps Escort to its
        // single line.
        TxtEPro.Value = enemy.Length == 0 ? "" : Score(map.Mode, data.ScoreValue, 1 - ownIndex);
    }
}
