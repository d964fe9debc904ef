using Tussle.EndToEnd.Support;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// A second player: the real game in its own window on a virtual screen, logged in to the test's server as a named player
/// past the tutorial, and worked by the mouse alone. The canvas fills its 1280 × 720 screen, so a place on the canvas of the
/// test's own client is the same place on this one's.
/// </summary>
internal sealed class RealClient : IDisposable
{
    private const float PixelsPerUnit = VirtualDisplay.Width / 960f;
    private static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tussle-second-");
    private readonly VirtualDisplay _display = new();
    private readonly ChildProcess _game;

    /// <param name="arrange">Changes the new account before the game logs in to it.</param>
    public RealClient(TestServer server, string name, Action<HallWork, Account>? arrange = null)
    {
        string device = $"second-{Guid.NewGuid():N}";
        server.Hall.Run(work =>
        {
            Account account = server.Hall.CreateAccount(work, device);
            account.Name = name;
            account.FinishedGuides.AddRange(AllGuides);
            arrange?.Invoke(work, account);
            Id = account.Id;
        });

        File.WriteAllText(Path.Combine(_data.FullName, "DeviceId.txt"), device);
        _game = ChildProcess.StartProject(_display.Name, "Tussle.Desktop", "--data", _data.FullName, "--server", server.Address.ToString());
    }

    public string Id { get; private set; } = "";

    public ScreenFrame Capture() => _display.Capture();

    public bool Shows(Landmark landmark) => landmark.IsOn(_display.Capture());

    /// <summary>
    /// Clicks a place of the screen, in pixels. The pointer rests there a moment first, as a player's hand does, so that the
    /// game has seen it arrive before the button goes down.
    /// </summary>
    public void Click(int x, int y) => _display.Input($"mousemove {x} {y} sleep 0.1 click 1");

    /// <summary>Clicks the place of a point on the test's own screen, whose pixels are canvas units.</summary>
    public void Click(Vector2 onCanvas) => Click((int)MathF.Round(onCanvas.X * PixelsPerUnit), (int)MathF.Round(onCanvas.Y * PixelsPerUnit));

    /// <summary>Saves what the screen shows, for a developer who reads a failure.</summary>
    public string Keep(string name) => VirtualDisplay.Keep(_display.Capture(), name);

    public string Errors => _game.Errors;

    public bool HasExited => _game.HasExited;

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
        _data.Delete(recursive: true);
    }
}
