using Tussle.Core.Numerics;
using Tussle.Engine.Scene;

namespace Tussle.Tests;

/// <summary>
/// The base of a test that runs the engine: it starts from an empty scene and data folder, and any logged error fails it.
/// Set the scene up in the constructor: field initialisers run before the engine is reset.
/// </summary>
public abstract class EngineTest : IDisposable
{
    // The engine's shared random sources, its own and the one for what is only seen, are seeded from the clock and live as
    // long as the process: a seed of the test's own gives them the same draws (such as a tutorial battle's id, or where a
    // blow's number stands at the head of the hero hit) in every run, whichever tests ran before.
    private const int RandomSeed = 1;

    private readonly LogCapture _log;
    private readonly TextWriter? _logOutput = Log.Output;
    private readonly List<string> _templateKeys = [];
    private readonly string _outerDataFolder = HostInfo.PersistentDataPath;
    private readonly string _dataFolder;
    private int _errorsTaken;

    protected EngineTest()
    {
        Log.Output = null;
        EngineLoop.Reset();
        EngineRandom.Reseed(RandomSeed);
        SceneRandom.Seed(RandomSeed);
        _dataFolder = $"{_outerDataFolder}/{Guid.NewGuid():N}";
        HostInfo.PersistentDataPath = _dataFolder;
        _log = new LogCapture();
    }

    public virtual void Dispose()
    {
        // The scene goes first because it uses the managers, and the reset last because they may wake services as they end.
        SceneGraph.DestroyAll();
        Singletons.DestroyAll();
        EngineLoop.Reset();
        _templateKeys.ForEach(Templates.Unregister);
        HostInfo.PersistentDataPath = _outerDataFolder;
        DeleteDataFolder();
        _log.Dispose();
        Log.Output = _logOutput;

        var errors = TakeErrors();
        Assert.True(errors.Count == 0, $"Errors were logged:\n{string.Join('\n', errors)}");
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step();
        }
    }

    /// <summary>Runs as many ordinary frames as it takes for this much real time to pass.</summary>
    protected static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / EngineLoop.DefaultFrameSeconds));

    /// <summary>The errors logged since the last call. Those taken no longer fail the test.</summary>
    protected IReadOnlyList<string> TakeErrors()
    {
        List<string> errors = [.. _log.Errors.Skip(_errorsTaken)];
        _errorsTaken += errors.Count;
        return errors;
    }

    /// <summary>
    /// Each test's files go with it. Left to the end of the process, the folders of a whole layer took seconds to delete
    /// after the last test, and the runner warned of threads that would not end.
    /// </summary>
    private void DeleteDataFolder()
    {
        try
        {
            Utility.DeleteFolder(_dataFolder);
        }
        catch (IOException)
        {
            // A file that a background writer has just made keeps the folder; it goes with the process's scratch folder.
        }
    }

    /// <summary>Registers a template for this test only.</summary>
    protected void AddTemplate(string key, Func<Node> builder)
    {
        Templates.Register(key, builder);
        _templateKeys.Add(key);
    }
}
