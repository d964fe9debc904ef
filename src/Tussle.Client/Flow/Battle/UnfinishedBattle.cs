using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tussle.Client.Flow;

/// <summary>
/// A battle on the game's own local server that the game was closed in. That server ends with the game and keeps nothing of
/// a battle until its settlement, so such a battle is never counted and never comes back: the next start tells the player
/// so, once, in the lobby. A battle on another game's server is not noted, as that server calls the player back into it.
/// </summary>
public sealed record UnfinishedBattle(string UserId, uint BattleId, GameMode Mode)
{
    private const string FileName = "UnfinishedBattle.json";

    /// <summary>A note is some sixty bytes; a file far larger than that was never written by the game, and is not read.</summary>
    private const int MostBytesOfANote = 4096;

    /// <summary>What the last run of the game left unfinished, taken once as the game starts; null when nothing.</summary>
    public static UnfinishedBattle? LeftByLastRun { get; private set; }

    /// <summary>The battle on the game's own server that closing the game would lose now; 0 when none.</summary>
    private static uint _underWayBattleId;

    private static string FilePath => Path.Combine(HostInfo.PersistentDataPath, FileName);

    /// <summary>The battle on another game's server that closing the game would leave to the others now; 0 when none.</summary>
    private static uint _joinedBattleId;

    /// <summary>Whether closing the game now would end a battle uncounted, which its quit box must say.</summary>
    public static bool IsUnderWay => _underWayBattleId != 0;

    /// <summary>Whether closing the game now would leave a battle on another game's server, which plays on without the player.</summary>
    public static bool IsJoinedUnderWay => _joinedBattleId != 0;

    /// <summary>
    /// Notes the battle as under way: one on the game's own server in a file that a closed game leaves behind, one on another
    /// game's server only while this game runs.
    /// </summary>
    public static void Note(GameCreateInfo info)
    {
        if (!info.UseNetwork)
        {
            return;
        }

        if (!HostInfo.HoldsLocalServer)
        {
            _joinedBattleId = info.BattleId;
            return;
        }

        _underWayBattleId = info.BattleId;
        UnfinishedBattle battle = new(SelfPlayerInfo.Instance.UserId, info.BattleId, info.MapConfig.Mode);
        try
        {
            KeptFile.WriteWithoutCopy(FilePath, JsonSerializer.SerializeToUtf8Bytes(battle));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The battle under way could not be noted: {exception.Message}");
        }
    }

    /// <summary>The battle was left while the game ran, which the player saw happen.</summary>
    public static void Forget()
    {
        _underWayBattleId = 0;
        _joinedBattleId = 0;
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The note of the battle under way could not be removed: {exception.Message}");
        }
    }

    /// <summary>A battle whose settlement came was counted, even where the game closes before it has shown its end.</summary>
    public static void ForgetSettled(uint battleId)
    {
        if (_underWayBattleId == battleId)
        {
            _underWayBattleId = 0;
        }

        if (_joinedBattleId == battleId)
        {
            _joinedBattleId = 0;
        }

        if (Read()?.BattleId == battleId)
        {
            Forget();
        }
    }

    /// <summary>
    /// Reads the note that the last run left, and removes it, so that it is told of once. A folder standing in its place would
    /// keep every later battle from being noted, so it is moved aside.
    /// </summary>
    public static void TakeLeftByLastRun()
    {
        LeftByLastRun = Read();
        if (Directory.Exists(FilePath))
        {
            SetFolderAside();
        }

        Forget();
    }

    /// <summary>Whether the last run left a battle of this player's to be told of.</summary>
    public static bool IsLeftFor(string userId) => LeftByLastRun?.UserId == userId;

    /// <summary>The battle to tell this player of, once: only the player who played it hears of it.</summary>
    public static UnfinishedBattle? TakeFor(string userId)
    {
        if (LeftByLastRun is not { } battle || battle.UserId != userId)
        {
            return null;
        }

        LeftByLastRun = null;
        return battle;
    }

    /// <summary>The words of the box that tells the player what became of the battle.</summary>
    [JsonIgnore]
    public string Message => Localization.GetText("Main_BattleLostWithServer", Localization.GetText($"GameMode_{(int)Mode}"));

    /// <summary>Whether the note names a player and a mode that the game has, as every note that the game wrote does.</summary>
    private bool IsWhole => !string.IsNullOrEmpty(UserId) && Mode is > GameMode.Null and < GameMode.Max;

    /// <summary>The note that the last run left; a damaged or foreign one is dropped with a line in the log.</summary>
    private static UnfinishedBattle? Read()
    {
        try
        {
            FileInfo file = new(FilePath);
            if (!file.Exists)
            {
                return null;
            }

            if (file.Length > MostBytesOfANote)
            {
                Log.Warning($"The note of the battle left unfinished is dropped: {file.Length} bytes are no note of the game's.");
                return null;
            }

            UnfinishedBattle? battle = JsonSerializer.Deserialize<UnfinishedBattle>(File.ReadAllText(FilePath));
            if (battle is not { IsWhole: true })
            {
                Log.Warning("The note of the battle left unfinished is dropped: it names no player or no mode of the game.");
                return null;
            }

            return battle;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The note of the battle left unfinished cannot be read, and is dropped: {exception.Message}");
            return null;
        }
    }

    private static void SetFolderAside()
    {
        try
        {
            DamagedFiles.SetAside(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A folder stands where the battle under way is noted: {exception.Message}");
        }
    }
}
