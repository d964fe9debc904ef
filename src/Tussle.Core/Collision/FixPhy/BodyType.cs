namespace Tussle.Core.Collision.FixPhy;

/// <summary>Whether forces move a <see cref="Body"/>.</summary>
public enum BodyType
{
    Static,
    Dynamic,
    MaxTypes,
}
