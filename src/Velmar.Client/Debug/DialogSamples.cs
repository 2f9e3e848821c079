/*
 * Supplies one sample for each dialog kind, with made-up texts to show in it. Plain dialogs pair a
 * presenter type with a factory for its model. Dialogs that hold a web page go through WithPage,
 * which shows the dialog first and then hands the built-in HTML to its viewer.
 */
using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Ui.Pages;

namespace Velmar.Debugging;

sealed class DialogSamples : ISampleSet
{
    const string Address = "https://example.org/";
    const string Irreversible = "This cannot be undone.";

    /// <summary>
    /// Long enough to wrap, with a forced line break, so it serves both medium dialogs and,
    /// repeated, the long text dialog.
    /// </summary>
    const string Maintenance =
        "The hangar is closed for maintenance until 15:00.\nYour stamina keeps recovering meanwhile, and any rewards you have earned will be waiting in your present box.";

    /// <summary>
    /// Mixes headings, both list kinds, a rule, a table, a link and inline styles to exercise the
    /// page viewer. The li, tr, th and td elements are left unclosed on purpose of brevity, which
    /// HTML permits. The indentation up to the closing quotes is not part of the string.
    /// </summary>
    const string Page = """
        <h1>Sortie rules</h1>
        <p>These rules apply to <b>every pilot</b> on the frontier. Ask at the <a href="help">help desk</a> if one is unclear.</p>
        <h2>Before you launch</h2>
        <ol><li>Give each Arv a pilot.<li>Match your attribute to the enemy's. A good match deals more damage, and
        takes less of it in return.<li>Check your stamina.</ol>
        <hr>
        <table><tr><th>Quest<th>Stamina<th>Reward<tr><td>Patrol<td>8<td>Coins<tr><td>Salvage<td>12<td>Parts</table>
        <h2>In battle</h2>
        <ul><li>Break a large enemy's armour first.<li>Keep your special gauge for the <i>last</i> wave.</ul>
        <p>Good hunting.</p>
        """;

    /// <summary>
    /// The list is built anew on every read. Models are given as lambdas, so reading the list
    /// creates no model by itself in this code. The long text joins six copies of the notice with
    /// blank lines, and the download size 150 &lt;&lt; 20 is 157,286,400, the number of bytes in
    /// 150 MiB. The privacy dialog calls WithPage directly, since OfPage fixes the model type to
    /// WebViewDialogModel.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<OneButtonDialogPresenter, OneButtonDialogModel>(() =>
                new("Deck saved", "Your changes to Vanguard were saved.")
            ),
            Sample.OfDialog<MediumOneButtonDialogPresenter, MediumOneButtonDialogModel>(() =>
                new("Maintenance", Maintenance, "To title", buttonType: DialogButtonType.Negative)
            ),
            Sample.OfDialog<OneButtonAlertDialogPresenter, OneButtonAlertDialogModel>(() =>
                new("Hangar full", "Some rewards were sent to your present box.", "Presents expire after 30 days.")
            ),
            Sample.OfDialog<TwoButtonDialogPresenter, TwoButtonDialogModel>(() =>
                new("Retreat", "Leave this battle?\nThe stamina you spent is not returned.", "Retreat")
            ),
            Sample.OfDialog<MediumTwoButtonDialogPresenter, MediumTwoButtonDialogModel>(() =>
                new("An important notice about today's maintenance", Maintenance, "Forum", "Close")
            ),
            Sample.OfDialog<TwoButtonAlertDialogPresenter, TwoButtonAlertDialogModel>(() =>
                new("Convert units", "Convert 3 Arvs into rare metal?", Irreversible, "Convert", "Cancel")
            ),
            Sample.OfDialog<ThreeButtonDialogPresenter, ThreeButtonDialogModel>(() =>
                new("Unsaved changes", "Save this deck before you leave?", "", "Discard", "Save")
            ),
            Sample.OfDialog<CheckBoxDialogPresenter, CheckBoxDialogModel>(() =>
                new("Rare material", "An SSR unit is among the materials. Use it?", "Do not ask again", "Use", "Cancel")
            ),
            Sample.OfDialog<LongTextDialogPresenter, LongTextDialogModel>(() =>
                LongTextDialogModel.CreateForBodyText("Notices", string.Join("\n\n", Enumerable.Repeat(Maintenance, 6)))
            ),
            Sample.OfDialog<ApplicationQuitDialogPresenter, ApplicationQuitDialogModel>(() => new(true)),
            Sample.OfDialog<BackToTitleDialogPresenter, BackToTitleDialogModel>(() => new()),
            Sample.OfDialog<DownloadConfirmDialogPresenter, DownloadConfirmDialogModel>(() => new(150 << 20)),
            Sample.OfDialog<UpdateDialogPresenter, UpdateDialogModel>(() =>
                new("New data is available.\nThe game will now return to the title screen.")
            ),
            Sample.OfDialog<LaunchBrowserDialogPresenter, LaunchBrowserDialogModel>(() => new(Address)),
            OfPage<MediumWebViewDialogPresenter>(),
            OfPage<BigWebViewDialogPresenter>(),
            OfPage<NoButtonBigWebViewDialogPresenter>(),
            OfPage<NoTitleExtraBigWebViewDialogPresenter>(),
            OfPage<NoTitleAndButtonExtraBigWebViewDialogPresenter>(),
            WithPage(
                Sample.OfDialog<PrivacyOptionDialogPresenter, PrivacyOptionDialogModel>(() =>
                    new("Privacy options", "")
                )
            ),
        ];

    /// <summary>
    /// The constraint admits only page presenters, so a plain dialog passed here fails to compile.
    /// </summary>
    static Sample OfPage<T>()
        where T : PageDialogPresenter<T> => WithPage(Sample.OfDialog<T, WebViewDialogModel>(() => new("Rules", "")));

    /// <summary>Samples have no server, so the viewer is handed its page.</summary>
    static Sample WithPage(Sample dialog) =>
        dialog with
        {
            Show = async () =>
            {
                // This calls the Show of the sample passed in, not of the copy that the with
                // expression makes, so it does not call itself. It must finish first, because the
                // viewer is looked up in the scenes right after, and a missing one would throw at
                // the call.
                await dialog.Show();
                Scenes.Find<WebViewObject>()!.Show(Page, new(Address));
            },
        };
}
