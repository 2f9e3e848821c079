using Velmar.Scenarios;
using Velmar.Skeletons;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioSkeletonTests : IDisposable
{
    readonly TestGame game = new();
    readonly ScenarioSkeletonModel costumes = new(64, 32);

    public void Dispose()
    {
        costumes.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_costume_keeps_its_first_skeleton_and_an_unknown_one_changes_nothing()
    {
        var (first, second) = (Figure(), Figure());
        List<string> announced = [];
        costumes.OnAddSkeletonModel.Subscribe(added => announced.Add(added.Key));

        costumes.AddSkeletonModel("01", first, new());
        costumes.AddSkeletonModel("01", second, new());
        costumes.SetCurrentSkeletonModel("01");
        costumes.SetCurrentSkeletonModel("02");

        Assert.Equal(["01"], announced);
        Assert.Same(first, costumes.SkeletonModel.CurrentValue);
        Assert.Equal(("01", ""), (costumes.GetSkeletonModelKey(first), costumes.GetSkeletonModelKey(second)));
        Assert.False(costumes.ContainsSkeletonModel("02"));
    }

    /// <summary>A stage that is used again binds a new view to a character whose costumes are there already.</summary>
    [Fact]
    public void Every_costume_gets_a_view_of_which_only_the_worn_one_is_on()
    {
        var (worn, spare) = (Figure(), Figure());
        costumes.AddSkeletonModel("01", worn, new() { BasePosition = new(10, 20), BaseScale = 0.5f });
        var view = game.Spawn(new ScenarioSkeletonPresenter { OffsetY = -5 });
        view.Initialize(costumes);
        costumes.AddSkeletonModel("02", spare, new());

        costumes.SetCurrentSkeletonModel("02");
        Assert.Equal((false, true), (Shown("01"), Shown("02")));
        costumes.SetCurrentSkeletonModel("01");
        Assert.Equal((true, false), (Shown("01"), Shown("02")));
        Assert.Equal(
            (new Vector2(10, 15), new Vector2(0.5f, 0.5f)),
            (worn.Position.CurrentValue, worn.Scale.CurrentValue)
        );
        Assert.Same(costumes.RenderTexture, view.Node.FindInChildren<Camera>()!.Target);
    }

    bool Shown(string key) => costumes.GetSkeletonData(key)!.SkeletonPresenter!.Node.IsActive;

    static SkeletonModel Figure() => new((Stowmere.IAssetManager)null!);
}
