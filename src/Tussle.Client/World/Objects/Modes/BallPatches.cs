namespace Tussle.Client.World;

/// <summary>Makes a flat ball look round: its patches travel over it as if they were on a sphere that a node turns.</summary>
public sealed class BallPatches : Component
{
    private const float Radius = 0.33f;

    private static readonly Vector3[] Places =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public static int Count => Places.Length;

    public Node Sphere { get; set; } = null!;

    public Node[] Patches { get; set; } = [];

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < Patches.Length; i++)
        {
            var place = Sphere.TransformDirection(Places[i]);
            Patches[i].LocalPosition = new Vector3(place.X * Radius, place.Y * Radius, -0.001f);
            Patches[i].LocalScale = new Vector3(MathF.Sqrt(Math.Max(0, -place.Z)));
        }
    }
}
