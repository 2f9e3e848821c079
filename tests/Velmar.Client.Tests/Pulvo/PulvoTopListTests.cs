using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The gacha list of the top screen: its height follows its rows, and it scrolls by whole rows.</summary>
public sealed class PulvoTopListTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_list_is_as_high_as_its_rows_and_scrolls_to_a_row_however_often_it_is_asked()
    {
        var model = new PulvoTopModel(new LocalTestPulvoTopRepository(), AssetManagerUtility.CreateAssetManager(), 0);
        List<float> positions = [];
        model.ScrollPositionY.Subscribe(positions.Add);

        game.Run(model.Prepare());
        model.SetScrollCount(1);
        model.SetScrollCount(1);
        model.SetScrollCount(0);

        Assert.Equal(2, model.ScrollModels.Count);
        Assert.Equal(5 + 85 * 2, model.ScrollSize.CurrentValue);
        Assert.Equal([0, 85, 85, 0], positions);
        Assert.Equal(0, model.ScrollCount.CurrentValue);
    }
}
