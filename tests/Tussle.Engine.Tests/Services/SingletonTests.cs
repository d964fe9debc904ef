/*
 * Checks the life of three kinds of singleton: a component, a window built from a template, and a
 * loaded asset. The nested classes at the end are minimal examples of each, and they record what
 * their Initialize and Uninitialize see. The tests look at when an instance comes into being, what
 * a second creation does, and what is left after destruction.
 */
using System.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class SingletonTests : EngineTest
{
    [Fact]
    public void AComponentSingletonLivesUnderBootAndADuplicateRemovesItself()
    {
        SceneGraph.CreateNode("Boot");
        var service = Service.Instance;
        var duplicate = SceneGraph.CreateNode("Other").AddComponent<Service>();

        Assert.Equal("Boot/Service", service.Node.Path);
        Assert.False(duplicate.IsAlive());
        Assert.Same(service, Service.Instance);

        // Destroying the parent takes the service with it, and Uninitialize must still run,
        // exactly once. The duplicate never got as far as Initialize.
        service.Node.Parent!.DestroyNow();

        Assert.False(Service.HasInstance);
        Assert.Equal(["initialize", "uninitialize"], service.Calls);
        Assert.Empty(duplicate.Calls);
    }

    [Fact]
    public void AWindowIsInitialisedWithItsFieldsFilledEvenUnderAHiddenParent()
    {
        // No template is registered yet, so creation leaves no instance behind.
        Window.CreateInstance();
        Assert.False(Window.HasInstance);

        AddTemplate(Window.ResKey!, () => Templates.Build<Window>().Node);
        var parent = SceneGraph.CreateNode("Hidden");
        parent.SetActive(false);
        Window.CreateInstance(parent, Vector3.UnitX, Vector3.One, Quaternion.Identity);
        // With an instance present this changes nothing: the parent and position asserted below
        // are those of the call before.
        Window.CreateInstance();

        Assert.Equal("Title", Window.Instance.SeenAtInitialize);
        Assert.Equal(("Hidden/Window", Vector3.UnitX), (Window.Instance.Node.Path, Window.Instance.Node.LocalPosition));
        Assert.Same(Window.Instance, PrefabSingletonTable.SingletonTable[typeof(Window)]);

        Window.DestroyInstance();

        Assert.Empty(PrefabSingletonTable.SingletonTable);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void AnAssetSingletonExistsOnlyIfItLoadsAndLeavesTheCacheWithItsInstance()
    {
        static Palette? Load(string key) => key == Palette.Key ? new Palette() : null;
        ResourceManager.CreateInstance();
        // A failed load is not remembered, as the same property succeeds once the loader is added.
        Assert.Null(Palette.Instance);

        PackagedResources.AddLoader(Load);
        var first = Palette.Instance;
        // If the asset stayed in the cache, the next access would return the same object and
        // NotSame would fail.
        Palette.DestroyInstance();
        var second = Palette.Instance;
        PackagedResources.RemoveLoader(Load);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
    }

    [AutoCreateSingleton]
    private sealed class Service : MonoSingleton<Service>
    {
        public List<string> Calls { get; } = [];

        protected override void Initialize() => Calls.Add("initialize");

        protected override void Uninitialize() => Calls.Add("uninitialize");
    }

    [ResourceConfig("Test/Window")]
    private sealed class Window : PrefabSingleton<Window>, ITemplateRoot
    {
        private Node? _title;

        public string? SeenAtInitialize { get; private set; }

        public Node BuildLayout()
        {
            var root = new Node("Root");
            _title = root.CreateChild("Title");
            return root;
        }

        /// <summary>
        /// Reading through Instance instead of this also proves that the singleton is already set
        /// when Initialize runs, and that _title is filled by then.
        /// </summary>
        protected override void Initialize() => SeenAtInitialize = Instance._title?.Name;
    }

    [AutoCreateSingleton]
    [ResourceConfig("Test/Palette")]
    private sealed class Palette : ResourceSingleton<Palette>;
}
