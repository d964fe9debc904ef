/*
 * Supplies animation tests with rigs parsed from JSON text held in memory and with sprites made on
 * request. Read gives a new reader two lookups, one for rig text and one for drawings, and parses
 * again on each call. Spawn puts the Plain rig on a new scene node, so the scene graph has to be
 * ready before it is called.
 */
using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Animation;

/// <summary>A figure with a leg and an arm, and an heir of it. 64 pixels are one unit.</summary>
internal static class TestRigs
{
    /// <summary>
    /// The keys that have a sprite. Plain/Hat and Fancy/Leg are not among them, so LoadSprite
    /// answers null there, while Arm exists under both prefixes.
    /// </summary>
    private static readonly string[] Drawings = ["Plain/Leg", "Plain/Arm", "Plain/Fist", "Fancy/Arm", "Fancy/Cape"];

    private static readonly Dictionary<string, string> Files = new()
    {
        ["Plain"] = """
            {
              "parts": "Plain/",
              "bones": { "root": {}, "leg": { "parent": "root" }, "arm": { "parent": "root", "at": [0, 64] },
                         "hand": { "parent": "arm", "at": [64, 0] } },
              "slots": { "leg": { "part": "Leg" }, "arm": { "part": "Arm" }, "hat": { "bone": "root", "part": "Hat?" } },
              "clips": {
                "run": { "length": 1, "ease": "Linear", "leg.angle": "0 100", "events": "0:run_1 0.5:run_2" },
                "stand": { "length": 1 },
                "sway": { "length": 1, "arm.angle": 10 },
                "hit": { "length": 0.5, "ease": "Linear", "arm.angle": "0 80", "arm.x": 64, "arm.part": "0.5:Fist", "events": "1:done" },
                "dead": { "length": 0.5, "whole": true, "root.angle": "0 90" }
              }
            }
            """,
        ["Fancy"] = """
            {
              "extends": "Plain", "parts": "Fancy/",
              "bones": { "arm": { "angle": 5 } },
              "slots": { "hat": null, "cape": { "bone": "root", "part": "Cape", "behind": "leg" } },
              "clips": { "dead": null, "sprint": { "like": "run", "length": 0.5 } }
            }
            """,
    };

    /// <summary>
    /// GetValueOrDefault gives the reader null for an unknown key instead of throwing.
    /// </summary>
    public static Rig Read(string key) => new RigReader(Files.GetValueOrDefault, LoadSprite).Read(key)!;

    public static RigAnimator Spawn() => SceneGraph.CreateNode("Figure").AddComponent(new RigAnimator { Rig = Read("Plain") });

    private static Sprite? LoadSprite(string key) => Drawings.Contains(key) ? new Sprite(Texture.White) { Name = key } : null;
}
