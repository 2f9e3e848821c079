using Velmar.Tutorials;

namespace Velmar.Decks;

public sealed partial class DeckEditPresenter : ScenePresenterBase<DeckEditModelBase>
{
    readonly UnitEditPresenter unitEditPresenter;

    public override void Initialize(DeckEditModelBase sceneModel)
    {
        base.Initialize(sceneModel);
        skillEffect.Initialize(model.SkillEffectModel);
        unitEditPresenter.Initialize(model.UnitEditModel);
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
        cancel.OnClick.Subscribe(this, model.Cancel);
        battleUnitDeckPresenter.Initialize(model.BattleUnitDeckModel);
        battleUnitDeckPresenter.Run();
        model
            .BattleUnitDeckModel.OnClickScenecardEquipmentButtonSubject.Subscribe(_ =>
                Scope.Current.Start(() => model.LoadScenecardEquipmentScene())
            )
            .AddTo(this);
        unitEditPresenter.Run();
    }

    public Task FromNext(UnitType? refreshUnitType = null) => unitEditPresenter.FromNext(refreshUnitType);
}
