using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tussle.Server.Storage;

/// <summary>
/// The copies of the accounts taken at the last few sound starts, in a folder beside the database, numbered from the oldest.
/// </summary>
internal sealed class AccountsBackups
{
    public const string FolderName = "Backups";
    public const int KeptCount = 3;

    private const string Prefix = "server.";
    private const string Suffix = ".db";

    private readonly string _folder;

    public AccountsBackups(string directory)
    {
        _folder = Path.Combine(directory, FolderName);
        if (DamagedFiles.IsFileInPlaceOfFolder(_folder))
        {
            string aside = DamagedFiles.SetAside(_folder);
            DamagedFiles.Note("DataFile_Folder_Aside", DamagedFiles.ShownPath(_folder), DamagedFiles.ShownPath(aside));
        }
    }

    /// <summary>The newest copy that is itself sound; damaged copies are passed over and left as they are.</summary>
    public AccountsBackup? Newest() => AllNewestFirst().FirstOrDefault(IsSound);

    /// <summary>The sound copies, newest first.</summary>
    public IEnumerable<AccountsBackup> SoundNewestFirst() => AllNewestFirst().Where(IsSound);

    /// <summary>Copies the open database with SQLite's online backup, then forgets all but the newest few copies.</summary>
    public void Take(SqliteConnection database)
    {
        Directory.CreateDirectory(_folder);
        List<AccountsBackup> copies = AllNewestFirst();
        long number = copies.Count == 0 ? 1 : copies[0].Number + 1;
        string path = Path.Combine(_folder, string.Create(CultureInfo.InvariantCulture, $"{Prefix}{number}{Suffix}"));
        string scratch = path + ".new";
        using (SqliteConnection copy = AccountsFile.Connect(scratch))
        {
            // The copy is not waited onto the disk, which would cost the start tens of milliseconds: one that a power cut
            // leaves unfinished is found damaged and passed over.
            AccountsFile.Scalar(copy, "PRAGMA synchronous = OFF");
            database.BackupDatabase(copy);

            // A copy in the plain journal mode can be opened read-only, with no log beside it.
            AccountsFile.Scalar(copy, "PRAGMA journal_mode = DELETE");
        }

        File.Move(scratch, path);
        foreach (AccountsBackup old in AllNewestFirst().Skip(KeptCount))
        {
            File.Delete(old.Path);
        }
    }

    private static bool IsSound(AccountsBackup copy)
    {
        try
        {
            using SqliteConnection database = AccountsFile.Connect(copy.Path, SqliteOpenMode.ReadOnly);
            string? damage = AccountsFile.FindDamage(database);
            if (damage is not null)
            {
                Log.Warning($"The copy of the accounts {copy.Path} is damaged too: {damage}");
            }

            return damage is null;
        }
        catch (SqliteException exception)
        {
            Log.Warning($"The copy of the accounts {copy.Path} cannot be read: {exception.Message}");
            return false;
        }
    }

    private List<AccountsBackup> AllNewestFirst()
    {
        if (!Directory.Exists(_folder))
        {
            return [];
        }

        List<AccountsBackup> copies = [];
        foreach (string path in Directory.GetFiles(_folder, Prefix + "*" + Suffix))
        {
            string number = Path.GetFileName(path)[Prefix.Length..^Suffix.Length];
            if (long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out long value))
            {
                copies.Add(new AccountsBackup(path, value));
            }
        }

        return [.. copies.OrderByDescending(copy => copy.Number)];
    }
}

/// <summary>One copy of the accounts.</summary>
internal sealed record AccountsBackup(string Path, long Number)
{
    /// <summary>When it was taken, as the player's clock showed it.</summary>
    public string ShownTime => File.GetLastWriteTime(Path).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
