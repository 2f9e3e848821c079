/*
 * Joins the slot edit screen to its model. Initialize hands the child models to the child
 * presenters; Run, called afterwards, subscribes the keys and starts those children. Decide and
 * cancel go to the model, while FromNext passes a return from another screen on to the unit
 * editor.
 */
using Velmar.Tutorials;

namespace Velmar.Decks;

public sealed partial class DeckEditPresenter : ScenePresenterBase<DeckEditModelBase>
{
    readonly UnitEditPresenter unitEditPresenter;

    public override void Initialize(DeckEditModelBase sceneModel)
    {
        base.Initialize(sceneModel);
        skillEffect.Initialize(model.SkillEffectModel);
        unitEditPresenter.DecideButton = decide;
        unitEditPresenter.UnitPanel = (battleUnitDeckPresenter, model);
        unitEditPresenter.Initialize(model.UnitEditModel);
        // Asked only here, so a tutorial that starts later adds no commands to this screen.
        if (TutorialManager.Instance.IsPlaying)
            Node.Add(unitEditPresenter.CreateTutorial(decide, cancel)).Initialize(model);
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        // A tap while the decision runs is dropped: a double tap would save twice.
        decide
            .OnClick.SubscribeAwait(
                async (_, _) =>
                {
                    // The side menu is closed before the decision begins.
                    model.UnitEditModel.ToggleSideMenu(false);
                    await model.Decide();
                },
                AwaitOperation.Drop
            )
            .AddTo(this);
        cancel.OnClick.Subscribe(this, model.Cancel);
        model.SkillEffectModel.ChangeView.Subscribe(skillViewBackground.SetActive).AddTo(this);
        unitEditPresenter.Run();
        skillEffect.Run();
    }

    /// <summary>
    /// DeckEditScene names the unit type whose details changed, or passes null when no list has to
    /// be read again.
    /// </summary>
    public Task FromNext(UnitType? refreshUnitType = null) => unitEditPresenter.FromNext(refreshUnitType);
}
