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
        back.OnClick.Subscribe(this, model.Close);
    }
}
