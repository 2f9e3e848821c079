using Velmar.Networks;

namespace Velmar.Decks;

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
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        cancelButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Cancel()));
    }
}
