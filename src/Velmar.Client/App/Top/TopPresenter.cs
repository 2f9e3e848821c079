using Velmar.Dialogs;

namespace Velmar.Tops;

/// <summary>Binds the title's two buttons and its small print, and opens the dialogs that the model asks for.</summary>
public sealed partial class TopPresenter : ScenePresenterBase<TopModel>
{
    readonly ButtonComponent start;
    readonly ButtonComponent menu;
    readonly Label version;
    readonly Label userId;
    readonly TopPerformer performer;

    public override void Initialize(TopModel sceneModel)
    {
        base.Initialize(sceneModel);
        performer.Initialize();
    }

    public override void Run()
    {
        start.OnClick.Subscribe(this, model.OnStart);
        menu.OnClick.Subscribe(this, model.Menu);
        model
            .ShowBatchDownloadConfirmationDialog.Subscribe(dialog =>
                BatchDownloadConfirmationDialogPresenter.Queue(dialog).Forget()
            )
            .AddTo(this);
        model.ShowTopMenuDialog.Subscribe(dialog => TopMenuDialogPresenter.Queue(dialog).Forget()).AddTo(this);
        model
            .ShowMediumTwoButtonDialog.Subscribe(dialog => MediumTwoButtonDialogPresenter.Queue(dialog).Forget())
            .AddTo(this);
        model.ShowOneButtonDialog.Subscribe(dialog => OneButtonDialogPresenter.Queue(dialog).Forget()).AddTo(this);

        version.Text = "Ver." + Application.Version;
        userId.Node.IsActive = model.ExistFriendCode;
        userId.Text = "ID:" + model.FriendCode;
        performer.SetBgSprite(model.Background);
        performer.RunAsync().Forget();
    }
}
