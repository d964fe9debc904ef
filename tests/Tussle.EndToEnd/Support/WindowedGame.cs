namespace Tussle.EndToEnd.Support;

/// <summary>
/// The real game in a window that fills a virtual screen of its own, on a data folder of its own. Ending it ends the game and
/// the screen and removes the folder, also when the start itself failed half-way.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly VirtualDisplay? _display;
    private readonly ChildProcess? _game;

    /// <param name="prepare">Fills the data folder, with the screen already up, before the game starts.</param>
    /// <param name="arguments">What the game is told besides its data folder.</param>
    public WindowedGame(Action<WindowedGame>? prepare = null, params string[] arguments)
        : this(new Dictionary<string, string>(), prepare, arguments)
    {
    }

    /// <param name="environment">Variables that the game is given, such as the level of its log.</param>
    /// <param name="prepare">Fills the data folder, with the screen already up, before the game starts.</param>
    /// <param name="arguments">What the game is told besides its data folder.</param>
    public WindowedGame(IReadOnlyDictionary<string, string> environment, Action<WindowedGame>? prepare, params string[] arguments)
    {
        Data = Directory.CreateTempSubdirectory("tussle-game-");
        try
        {
            _display = new VirtualDisplay();
            prepare?.Invoke(this);
            _game = ChildProcess.StartProject(_display.Name, environment, "Tussle.Desktop", ["--data", Data.FullName, .. arguments]);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public DirectoryInfo Data { get; }

    public VirtualDisplay Display => _display ?? throw new InvalidOperationException("The screen did not start.");

    public ChildProcess Game => _game ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>Each part is ended even when the one before it failed to end.</summary>
    public void Dispose()
    {
        try
        {
            _game?.Dispose();
        }
        finally
        {
            try
            {
                _display?.Dispose();
            }
            finally
            {
                Data.Refresh();
                if (Data.Exists)
                {
                    Data.Delete(recursive: true);
                }
            }
        }
    }
}
