/*
 * Binds the party edit model to the screen's controls and hands one party model to each party
 * presenter. Initialize must come first, because it stores the model and hooks the rank button;
 * Run then subscribes the views and passes on to the parties, and may be called again.
 */
namespace Velmar.Pvps.Party;

public sealed partial class PvpPartyEditPresenter : ScenePresenterBase<PvpPartyEditModel>
{
    readonly Image background;
    readonly PvpPartyPresenter[] partyPresenters;
    readonly Label totalPower;
    readonly AtlasImage userRank;
    readonly ButtonComponent userRankButton;
    readonly Graphic raycastBlock;
    readonly CompositeDisposable disposable = [];

    /// <summary>The edit button of the first party, at which the tutorial points.</summary>
    public ButtonComponent FirstEditButton => partyPresenters[0].OrganizeButton;

    public override void Initialize(PvpPartyEditModel sceneModel)
    {
        base.Initialize(sceneModel);
        for (var index = 0; index < partyPresenters.Length; index++)
            partyPresenters[index].Initialize(model.PvpPartyModels[index]);
        userRankButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ShowUserRankToast()));
    }

    public override void Run()
    {
        // Clear ends the former subscriptions but leaves the set usable, so a second Run replaces
        // the bindings instead of doubling them; Dispose is kept for OnDestroy.
        disposable.Clear();
        background.Sprite = model.Background;
        model.TotalPower.Subscribe(power => totalPower.Text = Formats.Count(power)).AddTo(disposable);
        model.UserRankSpriteName.Subscribe(name => userRank.SetSprite(name)).AddTo(disposable);
        foreach (var party in partyPresenters)
            party.Run();
        model.IsRaycastBlock.Subscribe(block => raycastBlock.TakesTouches = block).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
