/*
 * Connects the tiles built by the constructor to the methods of MenuModel. Run reads the model, so
 * Initialize must come first, and the background must have loaded by then; MenuScene sees to both
 * before it calls Run. Each click starts its method's task through Start.
 */
namespace Velmar.Menus;

/// <summary>The menu's entries.</summary>
public sealed partial class MenuPresenter : ScenePresenterBase<MenuModel>
{
    readonly ButtonComponent itemButton;
    readonly ButtonComponent exchangeButton;
    readonly ButtonComponent userProfileButton;
    readonly ButtonComponent settingButton;
    readonly ButtonComponent helpButton;
    readonly ButtonComponent inquiryButton;
    readonly ButtonComponent transitionButton;
    readonly ButtonComponent notationButton;
    readonly ButtonComponent topButton;
    readonly ButtonComponent titleButton;
    readonly ButtonComponent serialCode;
    readonly ButtonComponent collectionButton;
    readonly ButtonComponent downloadButton;
    readonly Image background;
    readonly RectNode groups;

    public override void Run()
    {
        background.Sprite = model.AddTo(this).Background;
        (ButtonComponent Button, Func<Task> Act)[] entries =
        [
            (titleButton, model.Title),
            (userProfileButton, model.UserProfile),
            (exchangeButton, model.Exchange),
            (itemButton, model.Item),
            (settingButton, model.Setting),
            (helpButton, model.Help),
            (inquiryButton, model.Inquiry),
            (transitionButton, model.Transition),
            (notationButton, model.Notation),
            (topButton, model.OpenConfirmReturnTitleDialog),
            (serialCode, model.SerialCode),
            (collectionButton, model.Collection),
        ];
        foreach (var (button, act) in entries)
            button.OnClick.Subscribe(this, () => Start(() => act()));
        // Kept out of the table above because Download returns no task to start.
        downloadButton.OnClick.Subscribe(this, model.Download);
        // The tile is built and wired in either case; only its visibility depends on the server's
        // environment.
        serialCode.Node.IsActive = !ServerInfo.IsReviewEnvironment;
        // The row's children are the three panels, so they are what arrives, not the single tiles.
        Arrive(groups.Children.OfType<RectNode>());
    }
}
