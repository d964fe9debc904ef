/*
 * Checks what a clone does with the fields, handlers and callbacks of a component. References to
 * nodes and components inside the cloned subtree must lead to their copies, while those to
 * outsiders stay shared. Row offers one member for each kind of reference; the tests fill it,
 * clone it and compare both sides.
 */
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.Scene;

public sealed class CloningTests : EngineTest
{
    [Fact]
    public void ReferencesIntoTheSubtreeLeadToTheCopyAndOthersAreShared()
    {
        var list = SceneGraph.CreateNode("List");
        var row = list.CreateChild("Row").AddComponent<Row>();
        var icon = row.Node.CreateChild("Icon");
        // The icon lies below the row and is replaced by its copy; the list is the row's parent,
        // outside the subtree, and stays the same node.
        row.Nodes = [icon, list];
        row.ByNode[icon] = (row, 3);
        row.Holder = new Holder { Node = icon };
        // This holder points only to an outsider, so the copy shares the very object, whereas the
        // holder with the icon is copied.
        row.Shared = new Holder { Node = list };
        row.Cache = 5;

        var copy = row.Clone(list);

        var copiedIcon = copy.Node.Find("Icon")!;
        Assert.Equal("List/Row(Clone)", copy.Node.Path);
        Assert.Equal([copiedIcon, list], copy.Nodes);
        Assert.Equal((copy, 3), copy.ByNode[copiedIcon]);
        Assert.Same(copiedIcon, copy.Holder!.Node);
        Assert.Same(row.Shared, copy.Shared);
        Assert.Equal(0, copy.Cache);
        // Cloning must leave the original's own references alone.
        Assert.Equal([icon, list], row.Nodes);
        Assert.Same(icon, row.Holder.Node);
    }

    [Fact]
    public void HandlersCallTheCopyUnlessTheyBelongToAnOutsider()
    {
        var outsider = SceneGraph.CreateNode("Window").AddComponent<Row>();
        var row = new Node("Row").AddComponent<Row>();
        row.Clicked.AddListener(row.PickDefault);
        row.Clicked.AddListener(Handler.Bind(row.Pick, 2));
        // The lambda reaches the row through a captured variable, and that must lead to the copy
        // as well.
        row.Clicked.AddListener(() => row.Pick(3));
        row.Clicked.AddListener(Handler.Bind(outsider.Pick, 4));
        row.Count = Callbacks.Bind<IntCallback>(row.CountPicks, 10);
        // No picks yet, so 0 + 10. The copy's callback counts the copy's three picks and gives 13.
        Assert.Equal(10, row.Count.Invoke());

        var copy = row.Clone(null);
        copy.Clicked.Invoke();

        Assert.Equal([1, 2, 3], copy.Picks);
        Assert.Equal([4], outsider.Picks);
        Assert.Empty(row.Picks);
        Assert.Equal(13, copy.Count!.Invoke());
    }

    [Fact]
    public void ACloneWakesWithItsFieldsFilled()
    {
        // A node made this way is not attached to the scene, so the original has not been created;
        // Clone(null) puts the copy at the root, where it wakes.
        var row = new Node("Row").AddComponent<Row>();
        row.Nodes = [row.Node.CreateChild("Icon")];

        Assert.Equal("Row(Clone)/Icon", row.Clone(null).SeenAtCreation);
    }

    private sealed class Holder
    {
        public Node? Node { get; init; }
    }

    private sealed class Row : Component
    {
        public Node[] Nodes { get; set; } = [];

        public Dictionary<Node, (Row, int)> ByNode { get; } = [];

        public Holder? Holder { get; set; }

        public Holder? Shared { get; set; }

        /// <summary>
        /// The attribute must sit on the backing field, hence the field target; the copy then
        /// starts at 0.
        /// </summary>
        [field: NotCloned]
        public int Cache { get; set; }

        public UIEvent Clicked { get; } = new();

        public IntCallback? Count { get; set; }

        public List<int> Picks { get; } = [];

        public string? SeenAtCreation { get; private set; }

        public void PickDefault() => Pick(1);

        public void Pick(int value) => Picks.Add(value);

        public int CountPicks(int bonus) => Picks.Count + bonus;

        /// <summary>
        /// Records the path while waking; it would stay null if the fields were filled only
        /// afterwards.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = Nodes.FirstOrDefault()?.Path;
    }
}
