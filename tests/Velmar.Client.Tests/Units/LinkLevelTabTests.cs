using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Enhance;
using Velmar.Extensions;
using Velmar.Items;

namespace Velmar.Client.Tests.Units;

public sealed class LinkLevelTabTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_link_presentation_ends_once_by_its_clip_or_by_a_skip_and_a_reset_raises_nothing()
    {
        var performer = new LinkLvGrowingPerformer();
        game.Show(((RectNode)performer.Node).Fill());
        var ends = 0;
        performer.OnCompleteAnimationAsObservable.Subscribe(_ => ends++);
        performer.Initialize();
        game.StepSeconds(1);
        Assert.Equal(0, ends);

        performer.Run();
        game.StepSeconds(1);
        Assert.True(performer.Node.DeepFind("linkSkip")!.IsActiveInHierarchy);
        Assert.Equal(0, ends);
        game.StepSeconds(4);
        Assert.Equal(1, ends);
        Assert.False(performer.Node.DeepFind("linkSkip")!.IsActiveInHierarchy);

        performer.Run();
        game.StepSeconds(0.5f);
        performer.Skip();
        performer.Skip();
        game.StepSeconds(5);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void The_release_of_a_higher_cap_ends_once_by_its_clip_and_rests_after()
    {
        var performer = new ArvGrowing.LvUpperLimitReleasePerformer();
        game.Show(((RectNode)performer.Node).Fill());
        var ends = 0;
        performer.OnCompleteAnimationAsObservable.Subscribe(_ => ends++);
        performer.Initialize();
        performer.Run();
        game.StepSeconds(3);
        Assert.Equal(1, ends);
        game.StepSeconds(3);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(true, true, true, "LinkLevelStrengthMaxToastText")]
    [InlineData(false, true, true, "NotEnoughGameCoinToastText")]
    [InlineData(false, false, true, "OverLimitNoneCoinAndItem")]
    [InlineData(false, false, false, "NotEnoughMaterialToastText")]
    [InlineData(false, true, false, null)]
    public void A_refused_step_names_its_reason_the_highest_level_first(
        bool isMax,
        bool isEnoughItem,
        bool isOverCost,
        string? key
    ) => Assert.Equal(key, GrowingLinkLevelModel.RefusalOf(isMax, isEnoughItem, isOverCost));

    /// <summary>The material cell says its name and use / held, the count coloured when short, and nothing more.</summary>
    [Theory]
    [InlineData(0, 1, "1/0", false)]
    [InlineData(3, 2, "2/3", true)]
    public void The_link_material_cell_counts_what_a_step_uses_of_what_is_held(
        int held,
        int use,
        string shown,
        bool isEnough
    )
    {
        UserDataCache.Instance.UserData.UserMaterialParameters = [new() { MaterialId = 2901, Quantity = held }];
        var materials = new IconRepository(
            new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: true)
        );
        materials.Refresh();
        var row = new LinkLevelMaterialScrollItemIconModel((ItemIconModel)materials.CreateIconModel(2901));
        row.SetUseCount(use);
        var cell = new LinkLevelMaterialScrollItemIconPresenter();
        cell.UpdateContent(row);

        var badge = cell.Node.FindInChildren<ItemIconPresenter>()!.Node.FindAllInChildren<Label>();
        var labels = cell.Node.FindAllInChildren<Label>().Except(badge).Where(label => label.Text != "").ToList();
        var count = labels.Single(label => label.Text.Contains('/'));
        Assert.Equal(shown, count.Text);
        Assert.Equal(isEnough ? Color.Black : LinkLevelMaterialScrollItemIconModel.NotEnoughColor, count.Color);
        Assert.Equal(2, labels.Count);
    }
}
