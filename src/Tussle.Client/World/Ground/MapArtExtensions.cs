namespace Tussle.Client.World;

/// <summary>What the records of a map mean in the scene.</summary>
public static class MapArtExtensions
{
    private const float QuarterTurn = 90;

    /// <summary>The drawing that a cell's sprite index stands for. A sprite table is a folder of drawing keys.</summary>
    public static Sprite? GetSprite(this SurfaceDefine surface, int index) =>
        surface.GetSpriteName(index) is { } name ? ArtLibrary.LoadSprite($"{surface.SpriteTable}/{name}") : null;

    extension(RotateFlipFlag flag)
    {
        public Quaternion Rotation => Rotations.AboutZ((int)(flag & RotateFlipFlag.Rotate) * QuarterTurn);

        public bool FlipsX => (flag & RotateFlipFlag.FlipX) != 0;

        public bool FlipsY => (flag & RotateFlipFlag.FlipY) != 0;
    }
}
