using Velmar.Defines;
using Velmar.Tests;

namespace Velmar.Client.Tests.Debug;

public sealed class TestSceneTests : PackServingTests
{
    /// <summary>Opened with nothing of the start-up behind it, it registers the texts that its overlays read.</summary>
    [Fact]
    public void The_loading_test_registers_the_texts_as_it_starts()
    {
        ExternalTextLoader.Reset();
        var tester = new LoadingTest();
        game.Show(((RectNode)tester.Node).Fill());
        game.StepUntil(() => ExternalTextLoader.PairCount > 0, limitSeconds: 30);
    }
}
