using Tussle.EndToEnd.Support;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// A second player: the real game in its own window on a virtual screen, logged in to the test's server as a named player
/// past the tutorial, and worked by the mouse alone. The canvas fills its 1280 × 720 screen, so a place on the test's own
/// screen is the same place on this one's, only larger.
/// </summary>
internal sealed class RealClient : IDisposable
{
    private const float PixelsPerUnit = VirtualDisplay.Width / 960f;

    private readonly WindowedGame _window;

    public RealClient(TestServer server, string name)
    {
        string device = $"second-{Guid.NewGuid():N}";
        server.Hall.Run(work =>
        {
            Account account = server.Hall.CreateAccount(work, device);
            account.Name = name;
            account.FinishedGuides.AddRange(LobbyTest.AllGuides);
            Id = account.Id;
        });

        // Its log's information lines say when its lobby takes presses.
        _window = new WindowedGame(
            new Dictionary<string, string> { [Log.LevelVariable] = "Info" },
            prepare: game => File.WriteAllText(Path.Combine(game.Data.FullName, "DeviceId.txt"), device),
            "--server", server.Address.ToString());
    }

    public string Id { get; private set; } = "";

    public bool Shows(Landmark landmark) => landmark.IsOn(_window.Display.Capture());

    /// <summary>Clicks a place of the screen, in pixels.</summary>
    public void Click(int x, int y) => _window.Display.Click(x, y);

    /// <summary>
    /// Clicks where a point of the test's own screen lies on this one. The test's screen is the canvas, 960 × 540, with its y
    /// growing upwards as the engine's does; X counts pixels from the top.
    /// </summary>
    public void Click(Vector2 onOwnScreen) =>
        Click((int)MathF.Round(onOwnScreen.X * PixelsPerUnit), (int)MathF.Round((Screen.Height - onOwnScreen.Y) * PixelsPerUnit));

    /// <summary>Saves what the screen shows, for a developer who reads a failure.</summary>
    public string Keep(string name) => VirtualDisplay.Keep(_window.Display.Capture(), name);

    public string Errors => _window.Game.Errors;

    /// <summary>Whether the game has printed a line of its log that begins so.</summary>
    public bool Said(string line) => _window.Game.Errors.Contains(line, StringComparison.Ordinal);

    public bool HasExited => _window.Game.HasExited;

    public void Dispose() => _window.Dispose();
}
