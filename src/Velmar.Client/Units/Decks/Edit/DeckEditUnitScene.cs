using Velmar.Networks;

namespace Velmar.Decks;

/// <summary>A reduced deck edit screen: only the decision, and always over a standard store. No screen id leads to it.</summary>
public sealed class DeckEditUnitScene : SceneBase
{
    readonly DeckEditUnitPresenter presenter;
    DeckEditModel model = null!;

    public DeckEditUnitScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData)
    {
        var edit = DeckEditScene.EditOf(sceneData);
        presenter.Initialize(model = new(new DeckEditRepository(RequestFactory.Instance, edit), edit));
    }

    protected override Task PrepareCore() => model.Prepare(assetManager);
}

public sealed class DeckEditUnitPresenter : ScenePresenterBase<DeckEditModelBase>
{
    readonly Image background;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent cancelButton;

    public DeckEditUnitPresenter() =>
        Build(
            UnderHeader(
                out background,
                Row(
                        NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                        PositiveButton(out decideButton, TextOf<DeckText>("EditorDecide"))
                    )
                    .Gap(16)
                    .Aligned(Anchor.BottomRight)
            )
        );

    public override void Run()
    {
        background.Sprite = model.Background;
        decideButton.OnClick.Subscribe(this, () => model.Decide().Forget());
        cancelButton.OnClick.Subscribe(this, () => model.Cancel().Forget());
    }
}
