/*
 * Builds the menu of legal pages as a two-column grid of link rows in a scroll area. The
 * constructor fills the button fields through out arguments and keeps the grid in contentRoot.
 * Run, in the other part of the class, relies on all of them: it wires the clicks, hides one entry
 * and sets the scroll position.
 */
namespace Velmar.Dialogs;

public sealed partial class MenuNotationDialogPresenter
{
    /// <summary>The height of the five rows of entries, which the list shows whole.</summary>
    const float ListHeight = 5 * 56 + 4 * 12;

    readonly ScrollArea scrollRect;
    /// <summary>
    /// Kept so that Run can lay the grid out again before it scrolls to the top.
    /// </summary>
    readonly RectNode contentRoot;
    readonly ButtonComponent termsOfService;
    readonly ButtonComponent privacyPolicy;
    readonly ButtonComponent copyrightNotation;
    readonly ButtonComponent credit;
    readonly ButtonComponent specialCommercialCode;
    readonly ButtonComponent fundSettlementMethod;
    readonly ButtonComponent purchaseLimitByAge;
    readonly ButtonComponent checkAppExclusiveCurrency;
    readonly ButtonComponent privacyOption;
    readonly ButtonComponent deleteAccount;
    readonly ButtonComponent twitterRevoke;

    /// <summary>
    /// The eleven entries fill the grid two to a row, in the order given. With the last one hidden,
    /// ten remain, which make the five rows of ListHeight: 5 × 56 + 4 × 12 = 328, the 12 matching
    /// the grid's gap. An eleventh visible entry would start a sixth row, 68 further down, reached
    /// only by scrolling.
    /// </summary>
    public MenuNotationDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<MenuText>(MenuText.Notation),
            Scrolling(
                    out scrollRect,
                    contentRoot = EvenGrid(
                        columns: 2,
                        [
                            LinkRow(out termsOfService, TextOf<MenuText>("TermsOfService")),
                            LinkRow(out privacyPolicy, TextOf<MenuText>("PrivacyPolicy")),
                            LinkRow(out copyrightNotation, TextOf<MenuText>("CopyrightNotation")),
                            LinkRow(out credit, TextOf<MenuText>("Credit")),
                            LinkRow(out specialCommercialCode, TextOf<MenuText>("SpecialCommercialCode")),
                            LinkRow(out fundSettlementMethod, TextOf<MenuText>("FundSettlementMethod")),
                            LinkRow(out purchaseLimitByAge, TextOf<MenuText>("PurchaseLimitByAge")),
                            LinkRow(out checkAppExclusiveCurrency, TextOf<MenuText>("CheckAppExclusiveCurrency")),
                            LinkRow(out privacyOption, TextOf<MenuText>("PrivacyOption")),
                            LinkRow(out twitterRevoke, TextOf<MenuText>("TwitterRevoke")),
                            // Last, so that the hidden entry leaves no gap among the others.
                            LinkRow(out deleteAccount, TextOf<MenuText>("DeleteAccount")),
                        ],
                        gap: 12
                    ),
                    "scrollRect"
                )
                .Size(height: ListHeight)
        );
}
