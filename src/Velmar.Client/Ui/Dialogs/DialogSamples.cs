/*
 * Supplies a set of dialogs filled with invented content, each entry pairing a presenter type with
 * a factory for its model. Plain dialogs go straight through Sample.OfDialog, and some entries add
 * a screen or another sample to stand behind them. Dialogs that show a web page pass through
 * WithPage, mostly by way of OfPage; it wraps the sample's Show and Open so that HandPage gives
 * the viewer its HTML once the dialog's own opening has been awaited. The page texts are constants
 * here, so a page's wording changes in this class alone.
 */
using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Ui.Pages;

namespace Velmar.Debugging;

sealed class DialogSamples : ISampleSet
{
    /// <summary>
    /// Goes to the viewer beside each page's text. The links in Update and PrivacyOptions are
    /// relative and name no host, so they need a base. Keep the final slash: in standard URL
    /// resolution a relative link replaces whatever follows the last one.
    /// </summary>
    const string Address = "https://example.org/";

    /// <summary>
    /// Passed to OfDialog as a method, so that a call makes a new model. One that has closed keeps
    /// hasBegunToClose set and ignores further requests to close until RecreateSubjects runs, so a
    /// shared instance could not simply be shown twice.
    /// </summary>
    static TwoButtonAlertDialogModel ArenaRetire() =>
        new(
            "Unfinished battle",
            "Give up this battle of your arena match?",
            "The battle will count as lost. The rest of the match goes on.",
            "Retire",
            "Cancel"
        );

    /// <summary>
    /// Shared by the one-button and the two-button medium dialogs, so an edit changes both samples.
    /// </summary>
    const string Closure =
        "The hangar is closed for maintenance until 15:00 UTC.\nYour stamina keeps recovering meanwhile, and any rewards you have earned will be waiting in your present box.";

    /// <summary>
    /// Plain text for the long-text dialog, not HTML like the page constants below. The raw string
    /// drops the indentation of its closing quotes, so each paragraph starts at the margin, and the
    /// blank lines remain as the breaks between paragraphs. Each paragraph is one long line, with
    /// no breaks of its own.
    /// </summary>
    const string Notices = """
        The hangar closes for maintenance today from 13:00 to 15:00 UTC. Your stamina keeps recovering meanwhile, and any rewards you have earned will be waiting in your present box.

        After the maintenance, the Watch of Quorinth opens a new chapter of the main quest, "The Gate Awaits", with three stages and a boss.

        Training adds a coin sortie on weekends. Each clear pays out more coins than a weekday run.

        A fault that sometimes left a pilot's cut-in on screen after a battle has been mended.

        Every commander who logs in before the end of the month receives 300 stones as our thanks for waiting.
        """;

    /// <summary>The page that the menu's copyright opens, as the pack serves it.</summary>
    const string Copyright = """
        <p>The machines, pilots, stories and music of Velmar are ©&nbsp;2030 Saltflat Works. All rights reserved.</p>
        <h2>Typefaces</h2>
        <ul><li>Play, under the SIL Open Font License 1.1.<li>BIZ UDPGothic, under the SIL Open Font License 1.1.</ul>
        <h2>Libraries</h2>
        <p>The game is built on .NET, SDL, Skia, Silk.NET, R3, MessagePack, SharpGLTF, Concentus, AngleSharp and SQLite, each under its own open-source licence.</p>
        """;

    /// <summary>
    /// HTML lets a list item go without its end tag: the next item, or the end of the list, closes
    /// it.
    /// </summary>
    const string Terms = """
        <h1>Terms of Service</h1>
        <p>These terms apply whenever you play Velmar.</p>
        <h2>Your account</h2>
        <p>An account is made for you the first time you play. Link it before you change devices, or it stays on this one.</p>
        <h2>Stones and items</h2>
        <p>Stones, coins and everything else you earn have no value outside the game.</p>
        <h2>Fair play</h2>
        <ul><li>Choose a name and a comment that you would be glad for others to read.<li>Do not use another commander's account.</ul>
        """;

    /// <summary>
    /// Its hours are plain text that nothing computes. They agree with those in Notices, and their
    /// end with the one in Closure, so change the three together.
    /// </summary>
    const string Maintenance = """
        <p>The hangar is closed for work from 13:00 to 15:00 UTC. Your progress is safe.</p>
        <p>Stamina keeps recovering, and rewards you have earned will be waiting in your present box.</p>
        """;

    const string Stones = """
        <h1>About stones</h1>
        <p>Stones are the game's premium currency.</p>
        <ul><li>Stones do not expire.<li>Free stones are spent before paid ones.<li>Stones cannot be refunded, or given to another commander.</ul>
        <p>Your balance is shown at the top of the screen.</p>
        """;

    /// <summary>
    /// The link's target is relative, so it takes its host from the address that HandPage passes.
    /// </summary>
    const string Update = """
        <h1>Update Velmar</h1>
        <p>A newer version of the game is ready. Fetch it and start again; your account will be waiting.</p>
        <a class="button primary" href="update.html">Fetch the update</a>
        """;

    /// <summary>The privacy page as the menu opens it, where a page put off is only closed.</summary>
    const string PrivacyOptions = """
        <p>May the game use your device's advertising identifier to measure its advertising? Your choice makes no difference to how the game plays, and you can change it from the menu.</p>
        <p>Your current setting: not chosen yet.</p>
        <a class="button" href="receiver.html?allow=yes">Allow</a>
        <a class="button" href="receiver.html?allow=no">Do not allow</a>
        """;

    /// <summary>
    /// Each read builds the list anew, while a model is made only when its factory runs. A with
    /// expression copies a sample and leaves its source alone, so an OverScreen set on the result
    /// of OfPage keeps the wrapped Show and Open. The download's size, 24 &lt;&lt; 20, is 24 ×
    /// 1,048,576 = 25,165,824.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            // Where a deck is saved.
            Sample.OfDialog<OneButtonDialogPresenter, OneButtonDialogModel>(() =>
                new("Deck saved", "Your changes to Vanguard were saved.")
            ) with
            {
                OverScreen = SceneDefine.DeckTop,
            },
            Sample.OfDialog<MediumOneButtonDialogPresenter, MediumOneButtonDialogModel>(() =>
                new("Maintenance", Closure, "To title", buttonType: DialogButtonType.Negative)
            ),
            Sample.OfDialog<OneButtonAlertDialogPresenter, OneButtonAlertDialogModel>(() =>
                new("Hangar full", "Some rewards were sent to your present box.", "Presents expire after 30 days.")
            ),
            Sample.OfDialog<TwoButtonDialogPresenter, TwoButtonDialogModel>(() =>
                new("Retreat", "Leave this battle?\nThe stamina you spent is not returned.", "Retreat")
            ),
            Sample.OfDialog<MediumTwoButtonDialogPresenter, MediumTwoButtonDialogModel>(() =>
                new("An important notice about today's maintenance", Closure, "Forum", "Close")
            ),
            // A saved arena battle offered again at the quests' screen, and given up.
            Sample.OfDialog<TwoButtonAlertDialogPresenter, TwoButtonAlertDialogModel>(ArenaRetire) with
            {
                OverScreen = SceneDefine.QuestTop,
            },
            Sample.OfDialog<ThreeButtonDialogPresenter, ThreeButtonDialogModel>(() =>
                new("Unsaved changes", "Save this deck before you leave?", "", "Discard", "Save")
            ),
            // Where a card's growth spends other cards: over an Arv's growth, whose materials are kits, a unit among
            // them read as made up. Behind it, the cards' tab with the copy that it names chosen, as the question
            // comes only once a player has chosen one.
            SceneCardGrowingSamples.RareChosen,
            Sample.OfDialog<CheckBoxDialogPresenter, CheckBoxDialogModel>(() =>
                new(
                    "Rare material",
                    "A 3★ scene card is among the materials. Use it?",
                    "Do not ask again",
                    "Use",
                    "Cancel"
                )
            ) with
            {
                OverSample = SceneCardGrowingSamples.RareChosenScreen,
            },
            Sample.OfDialog<LongTextDialogPresenter, LongTextDialogModel>(() =>
                LongTextDialogModel.CreateForBodyText("Notices", Notices)
            ),
            Sample.OfDialog<ApplicationQuitDialogPresenter, ApplicationQuitDialogModel>(() => new(true)),
            Sample.OfDialog<BackToTitleDialogPresenter, BackToTitleDialogModel>(() => new()),
            // Asked for what a screen lacks, a part of the pack: the whole of it is what the title's download-all offers.
            Sample.OfDialog<DownloadConfirmDialogPresenter, DownloadConfirmDialogModel>(() => new(24 << 20)),
            Sample.OfDialog<UpdateDialogPresenter, UpdateDialogModel>(() =>
                new("New data is available.\nThe game will now return to the title screen.")
            ),
            Sample.OfDialog<LaunchBrowserDialogPresenter, LaunchBrowserDialogModel>(() =>
                new(WebPages.UrlOf("TermsOfService"))
            ),
            // The menu opens it.
            OfPage<MediumWebViewDialogPresenter>("Copyright", Copyright) with
            {
                OverScreen = SceneDefine.Menu,
            },
            OfPage<BigWebViewDialogPresenter>("Terms of Service", Terms),
            OfPage<NoButtonBigWebViewDialogPresenter>("Maintenance", Maintenance),
            OfPage<NoTitleExtraBigWebViewDialogPresenter>("About stones", Stones),
            OfPage<NoTitleAndButtonExtraBigWebViewDialogPresenter>("Update Velmar", Update),
            WithPage(
                // As the menu opens it, over home.
                Sample.OfDialog<PrivacyOptionDialogPresenter, PrivacyOptionDialogModel>(() =>
                    new("Privacy options", "")
                ),
                PrivacyOptions
            ),
        ];

    /// <summary>Each page dialog shows the page that its title names.</summary>
    static Sample OfPage<T>(string title, string page)
        where T : PageDialogPresenter<T> =>
        WithPage(Sample.OfDialog<T, WebViewDialogModel>(() => new(title, "")), page);

    /// <summary>Samples have no server, so the viewer is handed its page, both alone and over a screen.</summary>
    static Sample WithPage(Sample dialog, string page) =>
        dialog with
        {
            Show = async () =>
            {
                // Here dialog is still the sample from before the copy, so this runs the unwrapped
                // Show and does not call itself.
                await dialog.Show();
                // Has to follow the await, because HandPage looks for a viewer that is already in
                // the scene. If the opening throws, no page is handed over.
                HandPage(page);
            },
            Open = dialog.Open is { } open
                ? async () =>
                {
                    // The pattern read this delegate once, when the sample was wrapped. A sample
                    // without an Open keeps null rather than gaining a delegate that has nothing
                    // to call, so a test for null still tells the two kinds apart.
                    await open();
                    HandPage(page);
                }
                : null,
        };

    /// <summary>
    /// Needs a WebViewObject in the scene when it is called. The exclamation mark only quiets the
    /// compiler: if Find returned null, the call would throw, and the exception would come out
    /// through the task of the Show or Open that awaited the dialog. The lookup goes by type alone,
    /// with nothing to say which dialog's viewer is meant.
    /// </summary>
    static void HandPage(string page) => Scenes.Find<WebViewObject>()!.Show(page, new(Address));
}
