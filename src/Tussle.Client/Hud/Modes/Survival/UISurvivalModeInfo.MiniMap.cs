/*
 * Fills the mini map and the timer under it from the state of the battle. RefreshMiniMap queues
 * the zones, the supply boxes and the player's own position, and then flushes them together, so a
 * mark added after the flush would wait for the next refresh. MostMarks counts the same marks
 * beforehand, so a new kind of mark must be added to its sum as well.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.Hud;

// What the panel draws on the mini map.
public sealed partial class UISurvivalModeInfo
{
    private const float SupplySize = 5;
    private const float OwnDotSize = 3;
    private const float OwnRingSize = 25;
    private const float TimerBlinkPeriod = 0.4f;

    /// <summary>The zones' outlines and the four sides of the damage area, and the own ring and dot.</summary>
    private const int ZoneMarks = 7;
    private const int OwnMarks = 2;

    /// <summary>
    /// The whole seconds now written on the timer, or -1 when it shows no count-down, which makes
    /// the next one write its text at once.
    /// </summary>
    private int _shownSeconds = -1;

    // Every supply box that the map drops may still stand when the last batch falls.
    private static int MostMarks(SurvivalModeContext context)
    {
        var boxes = 0;
        if (context.Map.Config.Meta is SurvivalModeMapConfig settings)
        {
            foreach (var batch in settings.Supplies)
            {
                foreach (var spawn in batch.Ents)
                {
                    boxes += Math.Max(spawn.Cnt, 0);
                }
            }
        }

        // Batches of 3 and 4 boxes give 7 + 2 + 7 = 16 marks.
        return ZoneMarks + OwnMarks + boxes;
    }

    private static void AddOwnPosition(UIMiniMap map)
    {
        var pos = GameStuff.HostPos.ToVector2();
        // Runs from 0 to 1 every two seconds while the ring shrinks and grows more solid: halfway
        // it is 12.5 wide with an alpha of 0.6.
        var closing = 0.5f * (Clock.RealTime % 2);
        var ringColor = new Color(1, 0.5f, 0.5f, FloatMath.Clamp01(closing * 1.2f));
        map.AddItem(pos, new Vector2(OwnRingSize * (1 - closing)), ringColor, MiniMapItemShape.Circle);
        map.AddItem(pos, new Vector2(OwnDotSize), Color.Red, MiniMapItemShape.Circle);
    }

    private void RefreshMiniMap(SurvivalModeContext context, UIMiniMap map)
    {
        if (NowMs >= context.ModeCfg.ReduceShowDelayMs)
        {
            AddZones(context, map);
        }

        foreach (var box in context.SupplyBoxList)
        {
            if (box is not null)
            {
                map.AddItem(box.Transform2D.Pos.ToVector2(), new Vector2(SupplySize), ColorSupply, MiniMapItemShape.Circle);
            }
        }

        AddOwnPosition(map);
        map.Flush();
        RefreshZoneTimer(context, map.Tips);
    }

    private void AddZones(SurvivalModeContext context, UIMiniMap map)
    {
        var nextCenter = context.DestCenter.ToVector2();
        // AddItem takes the full width, so the radius is doubled.
        var nextSize = new Vector2(2 * context.DestRadius.FixToFloat());
        map.AddItem(nextCenter, nextSize, Color.White.WithAlpha(0.2f), MiniMapItemShape.WireRect);
        map.AddItem(nextCenter, nextSize, Color.White, MiniMapItemShape.WireRect);

        var center = context.CurCenter.ToVector2();
        var half = new Vector2(context.CurRadius.FixToFloat());
        map.AddItem(center, 2 * half, ColorDamage.WithAlpha(1), MiniMapItemShape.WireRect);

        // The left and right strips take the map's full height and the other two only the width
        // between them, so the translucent strips do not overlap. On a 60 by 60 map with centre
        // 30, 30 and radius 20, the left strip spans 0 to 10 and the lower one 10 to 50.
        var (min, max, size) = (center - half, center + half, context.Map.Size.ToVector2());
        AddDamageArea(map, Vector2.Zero, new Vector2(min.X, size.Y));
        AddDamageArea(map, new Vector2(max.X, 0), size);
        AddDamageArea(map, new Vector2(min.X, 0), new Vector2(max.X, min.Y));
        AddDamageArea(map, new Vector2(min.X, max.Y), new Vector2(max.X, size.Y));
    }

    /// <summary>
    /// Where the zone reaches past the map's edge the size would turn negative, so it is held at
    /// zero: a left edge at -5 gives a strip of no width.
    /// </summary>
    private void AddDamageArea(UIMiniMap map, Vector2 min, Vector2 max) =>
        map.AddItem((min + max) / 2, Vector2.Max(max - min, Vector2.Zero), ColorDamage, MiniMapItemShape.Rect);

    private void RefreshZoneTimer(SurvivalModeContext context, Text timer)
    {
        var leftMs = context.ReduceStartLeftTimeMs;
        if (context.CurReduceCfg is null || leftMs <= 0)
        {
            _shownSeconds = -1;
            timer.Value = context.CurReduceCfg is null ? "" : Localization.GetText("BattleEvent_13_2");
            timer.Color = Palette.Red;
            return;
        }

        // Under ten seconds the text is red for the first half of each 0.4-second period and white
        // for the second.
        timer.Color = leftMs >= WarningMs || Clock.RealTime % TimerBlinkPeriod > TimerBlinkPeriod / 2 ? Color.White : Palette.Red;
        // The text is made anew only when the whole second changes; 9,400 ms reads as 0 and 9.
        if (leftMs / 1000 != _shownSeconds)
        {
            _shownSeconds = leftMs / 1000;
            timer.Value = Localization.GetText("BattleEvent_13_3", _shownSeconds / 60, _shownSeconds % 60);
        }
    }
}
