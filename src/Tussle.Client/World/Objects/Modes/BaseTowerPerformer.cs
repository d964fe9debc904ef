/*
 * Raises and sways a camp's base while it moves or attacks, and runs its explosion when asked.
 * UpdatePresentation derives the hover from the unit's state at each call, so nothing has to
 * announce a change. ShowExplode starts the coroutine and returns its length at once, so that a
 * caller can wait for it.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>A camp's base, which hovers while it marches and blows up when the camp has lost.</summary>
public sealed class BaseTowerPerformer : EntityPerformer
{
    private const float HoverHeight = 0.5f;
    private const float BurnSeconds = 1.5f;
    private const float AftermathSeconds = 2.5f;

    public Node HeightNode { get; set; } = null!;

    public Node FloatNode { get; set; } = null!;

    public Node MoveNode { get; set; } = null!;

    public string ExplodeEffect1 { get; set; } = "AbRes/Weather/baozha";

    public string ExplodeEffect2 { get; set; } = "AbRes/Weather/tower_dead";

    public string? ExplodeAudio { get; set; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        var isMoving = Entity.Unit is ComBaseUnit { AiState: AiState.Move or AiState.Attack };
        MoveNode.SetActive(isMoving);

        // Climbs or sinks by at most one unit a second, so the full hover height of 0.5 takes half
        // a second.
        var height = FloatMath.MoveTowards(HeightNode.LocalPosition.Y, isMoving ? HoverHeight : 0, Clock.DeltaTime);
        HeightNode.LocalPosition = new Vector3(0, height, 0);
        FloatNode.LocalPosition = new Vector3(0, isMoving ? 0.02f * MathF.Sin(3 * Clock.RealTime) : 0, 0);
    }

    /// <summary>Returns how many seconds the show lasts.</summary>
    public float ShowExplode()
    {
        StartCoroutine(ExplodeCoroutine());
        // Must match the waits in ExplodeCoroutine: 1.5 + 2.5 = 4 seconds.
        return BurnSeconds + AftermathSeconds;
    }

    public IEnumerator ExplodeCoroutine()
    {
        // Place and winner are read before the first wait, so both blasts use the same ones.
        var point = SceneUtility.LogicToScenePos(Entity.Transform2D.BodyCenterPos);
        var winner = Camps.OpponentOf(Entity.CampId);

        ObjectiveShows.Recolor(ObjectiveShows.Explode(ExplodeEffect1, point, seconds: 5), winner);
        ObjectiveShows.Play(ExplodeAudio);
        ObjectiveShows.ShakeCamera(seconds: 2);
        yield return Wait.Seconds(BurnSeconds);

        ObjectiveShows.Recolor(ObjectiveShows.Explode(ExplodeEffect2, point, seconds: 2, scale: 3), winner);
        Node.SetActive(false);
        yield return Wait.Seconds(AftermathSeconds);
    }

    protected override void OnInitialize()
    {
        var isMoving = Entity.Movable is { IsMoving: true };
        MoveNode.SetActive(isMoving);
        // Sets the height outright, so a base that is already moving starts at full height instead
        // of climbing to it.
        HeightNode.LocalPosition = new Vector3(0, isMoving ? HoverHeight : 0, 0);
        FloatNode.LocalPosition = Vector3.Zero;
    }
}
