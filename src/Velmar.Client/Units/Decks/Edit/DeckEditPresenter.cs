using Velmar.ArvDetails;
using Velmar.Decks.Edits;
using Velmar.Tutorials;

namespace Velmar.Decks;

public sealed class DeckEditPresenter : ScenePresenterBase<DeckEditModelBase>
{
    readonly Image background;
    readonly UnitEditPresenter unitEditPresenter;
    readonly BattleUnitDeckPresenter battleUnitDeckPresenter;
    readonly ArvSkillEffectsPresenter skillEffect;
    readonly RectNode skillViewBackground;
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
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                unitEditPresenter.Node.Fill(),
                Pane(Surface.Scrim).Fill().Hidden().As(out skillViewBackground),
                Embed(out skillEffect).At(Anchor.Center)
            )
        );
    }

    public override void Initialize(DeckEditModelBase sceneModel)
    {
        base.Initialize(sceneModel);
        skillEffect.Initialize(model.SkillEffectModel);
        if (TutorialManager.Instance.IsPlaying)
            unitEditPresenter.CreateTutorial(decide, cancel).Initialize(this);
    }

    public override void Run()
    {
        model.SkillEffectModel.ChangeView.Subscribe(skillViewBackground.SetActive).AddTo(this);
        skillEffect.Run();
        background.Sprite = model.Background;
        decide
            .OnClick.SubscribeAwait(
                async (_, _) =>
                {
                    model.UnitEditModel.ToggleSideMenu(false);
                    unitEditPresenter.UpdateAfterDecide();
                    await model.Decide();
                },
                AwaitOperation.Drop
            )
            .AddTo(this);
        cancel.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Cancel()));
        battleUnitDeckPresenter.Initialize(model.BattleUnitDeckModel);
        battleUnitDeckPresenter.Run();
        model
            .BattleUnitDeckModel.OnClickScenecardEquipmentButtonSubject.Subscribe(_ =>
                Scope.Current.Start(() => model.UnitEditModel.LoadScenecardEquipmentScene())
            )
            .AddTo(this);
        unitEditPresenter.Run(model.UnitEditModel);
    }

    public void FromNext() => unitEditPresenter.FromNext();
}
