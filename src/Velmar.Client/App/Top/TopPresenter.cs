/*
 * Connects the title's view to its model in two steps. Initialize has the performer hide the
 * controls off screen; Run then subscribes to the buttons and the model's dialog requests, fills
 * in the texts and the picture, and starts the entrance. The texts are copied once, so Run has to
 * follow the model's Run, which reloads the friend code.
 */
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
                Start(() => BatchDownloadConfirmationDialogPresenter.Queue(dialog))
            )
            .AddTo(this);
        // AddTo ties the subscription to this presenter, so a dialog request no longer reaches it
        // once it is gone.
        model.ShowTopMenuDialog.Subscribe(dialog => Start(() => TopMenuDialogPresenter.Queue(dialog))).AddTo(this);
        model
            .ShowMediumTwoButtonDialog.Subscribe(dialog => Start(() => MediumTwoButtonDialogPresenter.Queue(dialog)))
            .AddTo(this);
        model.ShowOneButtonDialog.Subscribe(dialog => Start(() => OneButtonDialogPresenter.Queue(dialog))).AddTo(this);

        version.Text = "Ver." + Application.Version;
        userId.Node.IsActive = model.ExistFriendCode;
        userId.Text = "ID:" + model.FriendCode;
        performer.SetBgSprite(model.Background);
        Start(() => performer.RunAsync());
    }
}
