/*
 * Checks how nodes and their components live: creation, enabling, updates, destruction, searching,
 * scenes and poses. Probe components write the node's name and the hook into one shared list, so
 * the order of calls across a whole tree can be compared. Take returns that list and empties it,
 * so an assertion sees only what happened since the last Take. Hooks that belong to a frame run
 * when the test game is stepped.
 */
namespace Velmar.Engine.Tests;

public class NodeTests
{
    readonly List<string> calls = [];

    [Fact]
    public void ATreeIsInertUntilItEntersASceneAndThenIsCreatedWhole()
    {
        using var game = new TestGame();
        var root = Probed("root");
        // AddChild returns the child, so it is the child that is hidden here, not the root.
        root.AddChild(Probed("hidden")).IsActive = false;
        game.Step();
        Assert.Empty(calls);

        game.Add(root);
        // The hidden child is created along with the tree, and before its parent, but only the
        // active root is enabled. Its start waits for the first step and comes once, ahead of the
        // updates.
        Assert.Equal(["hidden create", "root create", "root enable"], Take());
        game.Step(2);
        Assert.Equal(["root start", "root update", "root update"], Take());
    }

    [Fact]
    public void HidingStopsUpdatesAndShowingAgainNeitherRestartsNorDoublesThem()
    {
        using var game = new TestGame();
        var parent = game.Add(new Node());
        parent.AddChild(Probed("child"));
        game.Step();
        Take();

        parent.IsActive = false;
        game.Step();
        // Enable and disable are called at once on every switch, even within one frame. The single
        // update afterwards shows that showing twice didn't register the child twice, and no
        // second start appears.
        parent.IsActive = true;
        parent.IsActive = false;
        parent.IsActive = true;
        game.Step();
        Assert.Equal(["child disable", "child enable", "child disable", "child enable", "child update"], Take());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameReachesHiddenNodesAndIsSkippedBySearches()
    {
        using var game = new TestGame();
        var root = game.Add(new Node());
        var doomed = root.AddChild(new Node("doomed"));
        var hidden = doomed.AddChild(Probed("hidden"));
        hidden.IsActive = false;
        // The token is cancelled after OnDestroy has run, as the order of the last assertion
        // shows.
        hidden.DestroyToken.Register(() => calls.Add("token"));
        Assert.Null(Scenes.Find<Probe>());
        Assert.NotNull(Scenes.Find<Probe>(includeInactive: true));
        Take();

        doomed.Destroy();
        // Destroying a parent marks its descendants at once, and searches skip them from then on,
        // but they stay alive until the step ends the frame.
        Assert.True(hidden.IsAlive && hidden.IsDestroyPending);
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
        Assert.Null(root.Find("doomed/hidden"));
        game.Step();
        Assert.False(hidden.IsAlive);
        Assert.Empty(root.Children);
        Assert.Equal(["hidden destroy", "token"], Take());
    }

    [Fact]
    public void AllOfAKindAreFoundInOrderWithoutThoseBeingDestroyed()
    {
        using var game = new TestGame();
        var node = game.Add(new Node());
        var (first, leaving, last) = (
            node.Add(new Probe(calls)),
            node.Add(new Probe(calls)),
            node.Add(new Probe(calls))
        );
        leaving.Destroy();
        Assert.Equal([first, last], node.GetAll<Probe>());
        Assert.Empty(node.GetAll<TestGame>());
    }

    [Fact]
    public void AFailingHookIsLoggedAndStopsNothingElse()
    {
        using var game = new TestGame();
        game.Spawn(new Failing());
        game.Add(Probed("next"));
        game.Step();
        // The failing component was spawned first, yet the other still gets its update, and the
        // one logged error names both the hook and the type.
        Assert.Contains("next update", calls);
        Assert.Contains("OnUpdate of Failing", Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void TheSameSceneLoadsTwiceAndUnloadsOneAtATime()
    {
        using var game = new TestGame();
        var first = Scenes.Load("Home", Probed("first"));
        var second = Scenes.Load("Home", Probed("second"));
        // Unloading goes by the scene that Load returned, since the name "Home" fits both.
        Scenes.Unload(first);
        Assert.Equal([second], Scenes.All);
        Assert.Equal("second", Scenes.Find<Probe>()?.Node.Name);
    }

    [Fact]
    public void ReparentingKeepsTheLocalOrTheWorldPoseEvenUnderAFlatScale()
    {
        var parent = new Node
        {
            LocalPosition = new(10, 0, 0),
            LocalEulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var child = parent.AddChild(new Node { LocalPosition = new(0, 0, 1) });
        // The child's local z of 1 is doubled by the scale and turned onto x by the 90 degrees
        // about y: 10 + 2 = 12. Moving the parent to 20 then gives 22.
        AssertNear(new(12, 0, 0), child.Position);
        parent.LocalPosition = new(20, 0, 0);
        AssertNear(new(22, 0, 0), child.Position);

        // Keeping the world pose, local x becomes (22 - 2) / 4 = 5. The z scale of 0 can't be
        // divided by, and the local z must still come out as 0.
        child.SetParent(new Node { LocalPosition = new(2, 0, 0), LocalScale = new(4, 4, 0) }, keepWorld: true);
        AssertNear(new(5, 0, 0), child.LocalPosition);
        AssertNear(new(0, 90, 0), child.EulerAngles);
        // A node can't be put under its own child, which would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => child.Parent!.SetParent(child));
    }

    /// <summary>
    /// Negative angles come back with 360 added, so -20 reads 340. A pitch of 90 is the degenerate
    /// case, where yaw and roll turn about the same axis; the yaw of 40 must survive there.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 30, 10, 200, 30)]
    [InlineData(-20, -90, -1, 340, 270, 359)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void EulerAnglesReadBackPositive(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles);

    /// <summary>Angles turned one by one give the very rotation of the vector's own conversion: replays depend on it.</summary>
    [Theory]
    [InlineData(10, 200, 30)]
    [InlineData(-20.5f, -90, -1e-3f)]
    [InlineData(719.9f, 33.3f, 0.1f)]
    public void EulerIsTheVectorConversionToTheBit(float x, float y, float z)
    {
        var radians = Vector3.DegreesToRadians(new(x, y, z));
        // Compared exactly, not with AssertNear, since a difference in the last bit counts as a
        // failure here.
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z), Quaternion.Euler(x, y, z));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    /// <summary>
    /// Add returns the component, so its Node leads back to the node for use in a tree.
    /// </summary>
    Node Probed(string name) => new Node(name).Add(new Probe(calls)).Node;

    string[] Take()
    {
        string[] taken = [.. calls];
        calls.Clear();
        return taken;
    }

    sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"{Node.Name} create");

        protected override void OnEnable() => calls.Add($"{Node.Name} enable");

        protected override void OnStart() => calls.Add($"{Node.Name} start");

        protected override void OnUpdate() => calls.Add($"{Node.Name} update");

        protected override void OnDisable() => calls.Add($"{Node.Name} disable");

        protected override void OnDestroy() => calls.Add($"{Node.Name} destroy");
    }

    sealed class Failing : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }
}
