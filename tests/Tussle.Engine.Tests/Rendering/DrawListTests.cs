/*
 * Checks which renderers a DrawList collects for a camera and in what order, and how the camera
 * turns points between world and screen. Sprites are told apart by their x position, which DrawnXs
 * reads back from the collected entries.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Rendering;

public sealed class DrawListTests : RenderingTest
{
    [Fact]
    public void DrawsByLayerThenOrderThenQueueThenDepthThenTree()
    {
        // Each x is the sprite's expected place, and they are added almost in reverse, so tree
        // order cannot give the right answer by chance. Every rule is set against a weaker one:
        // the ground sprite comes first despite the highest order, and 3 precedes 4 only as the
        // earlier sibling, because a depth of -0 equals 0.
        AddSprite(x: 8, z: 100).SortingLayerName = "ForeGround";
        AddSprite(x: 7, z: 50).SortingOrder = 1000;
        AddSprite(x: 6, z: 50).Material.RenderQueue = 3001;
        AddSprite(x: 5, z: -2);
        AddSprite(x: 4);
        AddSprite(x: 3, z: -0f).Node.SetAsFirstSibling();
        AddSprite(x: 2, z: 3000);
        AddSprite(x: 1, z: -50).SortingOrder = -1;
        SpriteRenderer ground = AddSprite(x: 0);
        (ground.SortingLayer, ground.SortingOrder) = (SortingLayer.Ground, int.MaxValue);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], DrawnXs());
    }

    [Fact]
    public void LeavesOutWhatIsOffHiddenOrOnAnotherCamerasLayer()
    {
        SpriteRenderer[] sprites = [.. Enumerable.Range(0, 6).Select(x => AddSprite(x))];
        DrawList list = new();
        // The list is filled with all six first, so collecting again must also drop the old
        // entries.
        list.Collect(Camera);

        sprites[0].Enabled = false;
        sprites[1].Node.SetActive(false);
        sprites[2].Node.Layer = Layers.Hidden;
        sprites[3].Node.Layer = Layers.UI;
        sprites[4].Node.DestroyNow();

        Assert.Equal([5], DrawnXs(list));
    }

    [Fact]
    public void ScreenAndWorldPointsAgreeForAMovedAndTurnedCamera()
    {
        Camera.OrthographicSize = 5;
        Camera.Node.SetLocalPlacement(new Vector3(10, 20, -100), new Vector3(3), Rotations.AboutZ(90));

        // The point is 5 units to the camera's left, which the turn makes its top edge: x 640, y
        // 720. The camera's scale of 3 plays no part, and 100 is the distance from it.
        Vector3 onScreen = Camera.WorldToScreenPoint(new Vector3(5, 20, 0));

        Assert.True(Vector3.Distance(new Vector3(640, 720, 100), onScreen) < 0.01f, $"{onScreen}");
        Assert.True(Vector3.Distance(new Vector3(5, 20, 0), Camera.ScreenToWorldPoint(onScreen)) < 0.01f);
    }

    private IEnumerable<float> DrawnXs(DrawList? list = null)
    {
        list ??= new DrawList();
        list.Collect(Camera);
        return Enumerable.Range(0, list.Count).Select(index => list[index].LocalToWorld.Translation.X);
    }
}
