namespace Velmar.Dialogs;

public sealed partial class ArvEvolveSuccessDialogPresenter
    : DialogPresenterBase<ArvEvolveSuccessDialogPresenter, ArvEvolveSuccessDialogModel>
{
    readonly RarityPresenter currentOverLimit = new(starSize: 24);
    readonly RarityPresenter nextOverLimit = new(starSize: 24);

    protected override void Run()
    {
        (arvName.Text, levelBefore.Text, levelAfter.Text) = (
            model.UnitName,
            $"{model.CurrentLevel} / {model.CurrentMaxLevel}",
            $"{model.CurrentLevel} / {model.NextMaxLevel}"
        );
        icon.UpdateContent(model.IconModel);
        currentOverLimit.Initialize(model.CurrentOverLimitModel);
        currentOverLimit.Run();
        nextOverLimit.Initialize(model.NextOverLimitModel);
        nextOverLimit.Run();
        (currentStep.Text, nextStep.Text) = (
            Formats.Count(model.CurrentOverLimit),
            Formats.Count(model.CurrentOverLimit + 1)
        );
        // A first break has no stars before it: its count of none stands alone.
        currentOverLimit.Node.IsActive = model.CurrentOverLimit > 0;
        back.OnClick.Subscribe(this, model.Close);
    }
}
