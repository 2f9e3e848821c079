using Velmar.Decks.Edits;

namespace Velmar.Decks;

public sealed class DeckEditPresenter : ScenePresenterBase<DeckEditModel>
{
    readonly Image background;
    readonly UnitEditPresenter unitEditPresenter;
    readonly BattleUnitDeckPresenter battleUnitDeckPresenter;
    readonly ButtonComponent decide;
    readonly ButtonComponent cancel;

    public DeckEditPresenter()
    {
        unitEditPresenter = new(
            unitPanel: Embed(out battleUnitDeckPresenter),
            decisions: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)).Size(width: 200),
                    PositiveButton(out decide, TextOf<DeckText>("EditorDecide"))
                )
                .Gap(16)
        );
        Build(Box(SpriteImage(out background, ImageFit.Cover).Fill(), unitEditPresenter.Node.Fill()));
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        decide.OnClick.SubscribeAwait(async (_, _) => await model.Decide(), AwaitOperation.Drop).AddTo(this);
        cancel.OnClick.Subscribe(this, () => model.Cancel().Forget());
        model.UnitEditModel.UnitData.Subscribe(slot => battleUnitDeckPresenter.UpdateContent(new(slot))).AddTo(this);
        unitEditPresenter.Run(model.UnitEditModel);
    }

    public void FromNext() => unitEditPresenter.FromNext();
}
