namespace Velmar.Dialogs;

public sealed partial class ArvEnhanceDecisionDialogPresenter
    : DialogPresenterBase<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>
{
    protected override void Run()
    {
        getExp.Text = Formats.Count(model.GetExp);
        coins.Show(model.BeforeCoin, model.AfterCoin);
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Decision);
        if (Tutorials.TutorialManager.Instance is { IsPlaying: true })
            ArvGrowing.TutorialArvEnhanceDecision.Initialize(decision, Performer);
        model
            .CanStart.Subscribe(canStart =>
                decision.SetEnabledColor(canStart ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        Scope.Current.Start(() => model.InstantiateIcon());
        checkBoxes.Initialize(model.ArvEnhanceCheckBoxModel);
        checkBoxes.Run();
        var shown =
            model.IsArvs ? arvList
            : model.IsCards ? cardList
            : itemList;
        foreach (var list in new[] { itemList, arvList, cardList })
            list.Node.IsActive = list == shown;
        shown.Initialize(model.MaterialListModel);
        model.IsInitialized.Where(isReady => isReady).Take(1).Subscribe(_ => shown.Run()).AddTo(this);
    }
}
