/*
 * Checks what Instantiate copies and which objects outlive a scene load. CoinView carries several
 * kinds of state, such as a public field, properties, object references and a private field, so a
 * copy can be compared piece by piece. AwakeProbe stores what it sees during Awake, which shows
 * how much of a copy is ready by then. The host is created before each test, and its frames drive
 * updates and asynchronous loads.
 */
using System.Numerics;
using Engine.Host;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class InstantiateTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void A_copy_has_every_child_and_component_with_settings_and_inner_references_remapped()
    {
        var outside = new SceneObject("outside");
        var original = new SceneObject("Coin") { Tag = "Money", Layer = 5 };
        original.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var child = new SceneObject("Shine");
        child.Transform.SetParent(original.Transform, false);
        child.Transform.LocalEulerZ = 30f;
        child.SetActive(false);
        var coin = original.AddComponent<CoinView>();
        coin.Value = 7;
        coin.Label = "seven";
        coin.Target = child.Transform;
        coin.External = outside;
        coin.Enabled = false;
        // The secret is a private field, so it reaches the copy through CoinView's own CopyFrom
        // override.
        coin.SetSecret(42);

        var copy = EngineObject.Instantiate(original);

        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Equal(("Money", 5), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.Transform.Position);
        var copiedChild = copy.Transform.Find("Shine")!;
        Assert.False(copiedChild.SceneObject.ActiveSelf);
        Assert.Equal(30f, copiedChild.LocalEulerZ, 1e-4f);
        var copiedCoin = copy.GetComponent<CoinView>()!;
        Assert.NotSame(coin, copiedCoin);
        Assert.Equal((7, "seven", false), (copiedCoin.Value, copiedCoin.Label, copiedCoin.Enabled));
        // A reference to something inside the copied tree must point at its copied counterpart,
        // while a reference to an object outside the tree stays as it was.
        Assert.Same(copiedChild, copiedCoin.Target);
        Assert.Same(outside, copiedCoin.External);
        Assert.Equal(42, copiedCoin.Secret);
        // The copied child must hang under the copy, so the original still has just its one child.
        Assert.Equal(1, original.Transform.ChildCount);
    }

    [Fact]
    public void Awake_of_a_copy_sees_the_copied_settings_and_the_whole_tree()
    {
        var original = new SceneObject("a");
        new SceneObject("kid").Transform.SetParent(original.Transform);
        // Value is set after AddComponent has returned, so only the copy can have it during Awake.
        // The expected pair (3, 1) means that settings and children are both in place before the
        // copy's Awake runs.
        original.AddComponent<AwakeProbe>().Value = 3;

        var copy = EngineObject.Instantiate(original);
        var probe = copy.GetComponent<AwakeProbe>()!;

        Assert.Equal((3, 1), (probe.ValueSeenInAwake, probe.ChildrenSeenInAwake));
    }

    [Fact]
    public void Copying_a_component_returns_the_matching_component_under_the_given_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var original = new SceneObject("item");
        original.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var view = original.AddComponent<CoinView>();

        // Under a parent the local position is kept: parent x 10 plus local x 1 gives world x 11.
        // The overload with a position replaces the original's own placement instead.
        var copy = EngineObject.Instantiate(view, parent.Transform);
        var placed = EngineObject.Instantiate(original, new Vector3(0f, 5f, 0f), Quaternion.Identity);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(11f, 0f, 0f), copy.Transform.Position);
        Assert.Equal(new Vector3(0f, 5f, 0f), placed.Transform.Position);
        _host.RunFrame();
        Assert.Equal(1, copy.Updates);
    }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_the_rest_are_destroyed()
    {
        var kept = new SceneObject("kept");
        var keptChild = new SceneObject("keptChild");
        keptChild.Transform.SetParent(kept.Transform);
        // Keeping is requested through a component on the child, yet the parent must survive as
        // well, so the request covers the tree from its root.
        EngineObject.DontDestroyOnLoad(keptChild.AddComponent<CoinView>());
        var dropped = new SceneObject("dropped");
        var loaded = new List<string>();
        // Loaded is a static event, so the handler is removed in finally; otherwise a failed load
        // would leave it attached for later tests. Both uses of loaded.Add form equal delegates,
        // so the removal matches.
        SceneLoader.Loaded += loaded.Add;
        try
        {
            SceneLoader.Load("Game");
        }
        finally
        {
            SceneLoader.Loaded -= loaded.Add;
        }

        Assert.True(kept.IsAlive);
        Assert.True(keptChild.IsAlive);
        Assert.False(dropped.IsAlive);
        Assert.Equal(new[] { "Game" }, loaded);
        Assert.Equal("Game", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void An_asynchronous_scene_load_happens_during_the_next_frame()
    {
        var dropped = new SceneObject("dropped");
        // Only queues the load: the old scene's objects stay alive and the operation stays open
        // until the next frame runs.
        var op = SceneLoader.LoadAsync("Next");
        Assert.False(op.IsDone);
        Assert.True(dropped.IsAlive);

        _host.RunFrame();

        Assert.True(op.IsDone);
        Assert.False(dropped.IsAlive);
    }

    public sealed class CoinView : Behaviour
    {
        public int Value;

        private int _secret;

        public string Label { get; set; } = string.Empty;

        public Transform? Target { get; set; }

        public SceneObject? External { get; set; }

        public int Secret => _secret;

        public int Updates { get; private set; }

        public void SetSecret(int value) => _secret = value;

        /// <summary>
        /// Calls the base copy first and then adds only the private field. The cast requires the
        /// source to be a CoinView too.
        /// </summary>
        protected override void CopyFrom(Component source, CloneMap map)
        {
            base.CopyFrom(source, map);
            _secret = ((CoinView)source)._secret;
        }

        protected override void Update() => Updates++;
    }

    public sealed class AwakeProbe : Behaviour
    {
        public int Value { get; set; }

        public int ValueSeenInAwake { get; private set; }

        public int ChildrenSeenInAwake { get; private set; }

        /// <summary>
        /// Takes a snapshot, since reading Value or the child count after Instantiate returns would
        /// not show what was ready during Awake.
        /// </summary>
        protected override void Awake()
        {
            ValueSeenInAwake = Value;
            ChildrenSeenInAwake = Transform.ChildCount;
        }
    }
}
