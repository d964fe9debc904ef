namespace Tussle.Client.World;

public sealed partial class SpriteMesh
{
    /// <summary>What the sprites of one batch have in common.</summary>
    public readonly record struct SpriteMeshKey(Texture Tex, Shader? Shader, SortingLayer SortingLayer, int SortingOrder);

    /// <summary>One sprite of a batch, placed in the world. The farther of two sorts first.</summary>
    public sealed class SpriteInfo(Sprite sprite) : IComparable<SpriteInfo>
    {
        /// <summary>Takes the sprite, shader and sorting of a renderer that has a sprite.</summary>
        public SpriteInfo(SpriteRenderer renderer)
            : this(renderer.Sprite!)
        {
            Shader = renderer.SharedMaterial.Shader;
            SortingLayer = renderer.SortingLayer;
            SortingOrder = renderer.SortingOrder;
        }

        public Sprite Sprite { get; } = sprite;

        public Shader? Shader { get; init; }

        public SortingLayer SortingLayer { get; init; }

        public int SortingOrder { get; init; }

        public Color Color { get; set; } = Color.White;

        /// <summary>A node whose placement is read at every rebuild.</summary>
        public Node? RefTrans { get; set; }

        public Vector3 Pos { get; set; }

        public Vector3 Scale { get; set; } = Vector3.One;

        public Quaternion Rot { get; set; } = Quaternion.Identity;

        public bool FlipX { get; set; }

        public bool FlipY { get; set; }

        public SpriteMeshKey Key => new(Sprite.Texture, Shader, SortingLayer, SortingOrder);

        public int CompareTo(SpriteInfo? other) => other?.Pos.Z.CompareTo(Pos.Z) ?? 1;

        internal void FollowRefTrans()
        {
            if (RefTrans.IsAlive())
            {
                Pos = RefTrans.Position;
                Scale = RefTrans.WorldScale;
                Rot = RefTrans.Rotation;
            }
        }
    }
}
