/*
 * Binds the common header's nodes to a CommonHeaderModel and passes presses on its buttons back to
 * that model. Initialize has to come before Run, since it hands the menu and stamina presenters
 * their models and Run subscribes to them. What Run binds through Follow lives in the base class's
 * disposable, which the base Run clears, so a second Run does not double those bindings. The
 * scrolling title and the tutorial's back key command keep their own state beside them.
 */
using Velmar.Tutorials;

namespace Velmar;

/// <summary>The common header, with the main menu: the root of the resident header scene.</summary>
public sealed partial class CommonHeaderPresenter : HeaderPresenter
{
    /// <summary>A longer title scrolls to its end and back.</summary>
    const int StillTitleLength = 11;
    /// <summary>
    /// Counted for each letter beyond StillTitleLength, so longer titles take longer but move at a
    /// similar pace.
    /// </summary>
    const float SecondsPerLetter = 0.5f;
    const float PauseAtStart = 2;
    const float PauseAtEnd = 3;

    /// <summary>How the tutorial's hole and cursor sit around the back button.</summary>
    const float BackHoleGrowth = 5;
    const float BackCursorDrop = 150;

    /// <summary>
    /// Cache for Instance, which checks that it is still alive before handing it out.
    /// </summary>
    static CommonHeaderPresenter? instance;

    readonly RectNode rootObject;
    readonly RectNode background;
    readonly Label titleText;
    readonly ScrollArea titleScrollRect;
    readonly RectNode titleTextRoot;
    readonly ButtonComponent helpButton;
    readonly ButtonComponent backButton;
    readonly RectNode battlePointRoot;
    readonly RectNode coinRoot;
    readonly RectNode storeItemRoot;
    readonly ButtonComponent campaignButton;
    readonly RectNode campaignRoot;
    readonly MainMenuPresenter mainMenuPresenter;
    readonly StaminaStatusPresenter staminaStatusPresenter;
    readonly CanvasGroup rootCanvasGroup;
    CommonHeaderModel model = null!;
    /// <summary>
    /// The running scroll, kept so that the next title can stop it.
    /// </summary>
    Tween? titleScroll;

    /// <summary>Whether the header stands over the screen now, rather than hidden or faded out.</summary>
    public bool IsShown => rootObject.IsActive && rootCanvasGroup.Alpha > 0;

    /// <summary>
    /// Searches the scenes on the first read, and again once the cached header has been destroyed.
    /// </summary>
    public static CommonHeaderPresenter Instance =>
        instance.IsAlive ? instance : (instance = Scenes.Find<CommonHeaderPresenter>())!;

    /// <summary>
    /// The base class keeps the same object and disposes of it when the header is destroyed. A
    /// header model of another type fails at the cast.
    /// </summary>
    public override void Initialize(HeaderModel header)
    {
        base.Initialize(model = (CommonHeaderModel)header);
        mainMenuPresenter.Initialize(model.MainMenuModel);
        staminaStatusPresenter.Initialize(model.StaminaStatusModel);
    }

    public override void Run()
    {
        // Has to come first: it clears the shared disposable, and would drop the bindings below if
        // it ran after them.
        base.Run();
        staminaStatusPresenter.Run();
        // The band is a sibling of the row and not its child, so both are switched. The main menu
        // has a flag of its own below.
        Follow(model.IsView, isView => rootObject.IsActive = background.IsActive = isView);
        Follow(model.IsViewBackButton, backButton.Node);
        Follow(model.IsViewRankAndBattlePointRoot, battlePointRoot);
        Follow(model.IsViewCoinRoot, coinRoot);
        Follow(model.IsViewStoreItemRoot, storeItemRoot);
        Follow(model.IsViewCampaignRoot, campaignRoot);
        Follow(model.IsViewMainMenuRoot, mainMenuPresenter.Node);
        Follow(model.CampaignModel.Available, campaignButton.Node);
        Follow(campaignButton.OnClick, _ => model.OnCampaign());
        Follow(model.HeaderTitle, ShowTitle);
        Follow(model.IsHeaderTitleRoot, titleTextRoot);
        Follow(model.IsViewHelp, helpButton.Node);
        Follow(helpButton.OnClick, _ => model.OpenSubTutorial());
        Follow(model.Interactable, SetInteractable);
        // The first value is dropped, so the alpha stays as it is until IsShow sends another.
        // Hiding this way leaves IsActive alone, which is why IsShown tests both.
        Follow(model.IsShow.Skip(1), isShown => rootCanvasGroup.Alpha = isShown ? 1 : 0);
        // A press while the menu is opening or closing is dropped, so that a back step does not
        // start in the middle of its animation.
        Follow(
            backButton.OnClick.Where(_ => !mainMenuPresenter.IsOpeningOrClosingAnimation()),
            _ => Scope.Current.Start(() => model.OnBack())
        );
        Follow(TransitionInstructor.Instance.CurrentSceneModel.WhereNotNull(), model.UpdateCurrentSceneModel);
        TutorialManager.Instance.AddCommand(this, TutorialCommandKey.HeaderBackKey, HeaderBackKeyCommand);
        mainMenuPresenter.Run();
    }

    public void SetInteractable(bool isInteractable)
    {
        // The store button is the base class's, made by StonePurse while the tree was built.
        foreach (var button in new[] { backButton, helpButton, campaignButton, storeButton })
            button.SetInteractable(isInteractable);
        // Goes through the menu's model, where it sets whether the bar may be opened and leaves
        // the feature buttons as they are.
        model.MainMenuModel.SetInteractableOpen(isInteractable);
        staminaStatusPresenter.SetInteractable(isInteractable);
    }

    /// <summary>
    /// Points at the back button until it is pressed; the press goes back as it always does.
    /// </summary>
    async Task HeaderBackKeyCommand()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask((RectNode)backButton.Node);
        hole.SizeDelta += new Vector2(BackHoleGrowth, BackHoleGrowth);
        var cursor = tutorial.GetCursor(hole);
        // Half a turn about the Z axis, followed by a shift of BackCursorDrop downwards.
        cursor.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        cursor.LocalPosition -= new Vector3(0, BackCursorDrop, 0);
        var clicked = false;
        // A second subscription beside the one in Run: this one just ends the wait, while the
        // other goes back.
        var watch = backButton.OnClick.Subscribe(_ => clicked = true);
        try
        {
            // Destroying the header cancels the wait, and the cleanup in the finally block still
            // runs.
            await Wait.Until(() => clicked, DestroyToken);
        }
        finally
        {
            watch.Dispose();
            tutorial.SetActiveUnmask(false);
            cursor.SetActive(false);
        }
    }

    void ShowTitle(string title)
    {
        titleText.Text = title;
        // The old scroll loops without end and would go on moving the new title, so it is stopped
        // before the offset is reset.
        titleScroll?.Kill();
        titleScrollRect.Offset = 0;
        // Up to 11 letters stay still. A title of 15 waits 2 seconds, moves for (15 - 11) * 0.5 =
        // 2, rests for 3, then jumps to the start and repeats. The offset is a share of MaxOffset,
        // read at each step, so it follows the width that the layout gives.
        if (title.Length > StillTitleLength)
            titleScroll = new Sequence()
                .AppendCallback(() => titleScrollRect.Offset = 0)
                .AppendInterval(PauseAtStart)
                .Append(
                    Tween
                        .Between(
                            0f,
                            1f,
                            (title.Length - StillTitleLength) * SecondsPerLetter,
                            share => titleScrollRect.Offset = share * titleScrollRect.MaxOffset
                        )
                        .SetEase(Ease.Linear)
                )
                .AppendInterval(PauseAtEnd)
                .SetLoops(-1)
                .SetLink(this);
    }
}
