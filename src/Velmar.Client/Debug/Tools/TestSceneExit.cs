namespace Velmar.Debugging;

/// <summary>The button in the corner of a test scene opened over the game, which closes it and shows the game again.</summary>
sealed class TestSceneExit : RectComponent
{
    /// <summary>Over the test scene and the header, under the dialogs that the scene may open.</summary>
    const int SortOrder = CanvasOrder.Dialog - 5;

    readonly Button closeTestScene;

    public TestSceneExit() =>
        Build(
            Box(IconButton(out closeTestScene, Glyphs.Cross).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin))
                .With(new Canvas { SortOrder = SortOrder })
                .Named(nameof(TestSceneExit))
        );

    protected override void OnCreate() => closeTestScene.Clicked.Subscribe(_ => TestScenes.Close()).AddTo(this);
}
