namespace Tussle.Battle.Modes;

/// <summary>Places the mode objects that players hold and drop.</summary>
internal static class HeldItemExt
{
    /// <summary>Warps an item that lies in a wall, a hole or a born point to the nearest open ground.</summary>
    public static void MoveToOpenGround(this Entity item)
    {
        var map = item.GameContext.Map;
        var transform = item.Transform2D;
        var cell = transform.Pos.ToIntVec2();
        if (!map.CheckGridHasGroundNoBornPointSafe(cell.x, cell.y))
        {
            transform.SetPosition(map.FindNearestPos(transform.Pos, map.CheckGridHasGroundNoBornPointSafe, 0), TransformType.Warp);
        }
    }

    /// <summary>Puts the item on top of whoever holds it, facing backwards.</summary>
    public static void PlaceOver(this Entity item, Entity holder)
    {
        item.Transform2D.SetPosition(holder.Transform2D.Pos, TransformType.Move);
        item.Transform2D.SetAngle(holder.Transform2D.Angle + FixedMath.Pi);
        item.Transform2D.HeightPos = holder.Transform2D.Height;
    }
}
