/*
 * Connects each button to the model method that signals its page and closes the menu. The buttons
 * already exist by then, as the constructor in the other part creates them. Scrolling to the top
 * waits until the opening has completed.
 */
namespace Velmar.Dialogs;

/// <summary>Lists the legal pages.</summary>
public sealed partial class MenuNotationDialogPresenter
    : ClosableDialogPresenter<MenuNotationDialogPresenter, MenuNotationDialogModel>
{
    protected override void Run()
    {
        base.Run();
        termsOfService.OnClick.Subscribe(this, model.TermsOfService);
        privacyPolicy.OnClick.Subscribe(this, model.PrivacyPolicy);
        copyrightNotation.OnClick.Subscribe(this, model.CopyrightNotation);
        credit.OnClick.Subscribe(this, model.Credit);
        specialCommercialCode.OnClick.Subscribe(this, model.SpecialCommercialCode);
        fundSettlementMethod.OnClick.Subscribe(this, model.FundSettlementMethod);
        purchaseLimitByAge.OnClick.Subscribe(this, model.PurchaseLimitByAge);
        checkAppExclusiveCurrency.OnClick.Subscribe(this, model.CheckAppExclusiveCurrency);
        privacyOption.OnClick.Subscribe(this, model.PrivacyOption);
        deleteAccount.OnClick.Subscribe(this, model.DeleteAccountDialog);
        twitterRevoke.OnClick.Subscribe(this, model.TwitterRevokeDialog);
        // The account cannot be deleted from the game: the hub opens with that entry hidden, every time.
        deleteAccount.Node.SetActive(false);
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                // The normalized position is a fraction of the scrollable height, with 1 at the
                // top. The grid is therefore laid out first, so that the position is not set
                // against the height it had before.
                contentRoot.RebuildLayout();
                scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { Y = 1 };
            })
            .AddTo(this);
    }
}
