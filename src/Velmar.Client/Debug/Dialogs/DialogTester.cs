/*
 * Tries out the dialog queue from a single button. The constructor builds the button, OnStart
 * subscribes to it, and each click makes five new models and hands them to their presenters, one
 * through Create and four through Queue.
 */
using Velmar.Dialogs;

namespace Velmar.Test;

/// <summary>Opens five dialogs at once: the first at once, the others queued until the layer is empty.</summary>
public sealed class DialogTester : RectComponent
{
    readonly Button dialogTest;

    public DialogTester() =>
        Build(
            TesterFrame.Screen(
                "Dialog queue",
                "One dialog opens at once; four more wait in the queue and open one after another",
                Column(PositiveButton(out dialogTest, "Open five")).Aligned(Anchor.TopLeft)
            )
        );

    // The host of dialogs comes with a test scene, booted or opened over the game.
    protected override void OnStart() => 次に表示するDialogをQueueで生成したときのテスト();

    void 次に表示するDialogをQueueで生成したときのテスト() =>
        dialogTest
            .Clicked.Subscribe(_ =>
            {
                const string Body = "A test dialog";
                var first = new TwoButtonDialogModel("Test 1", Body, "", "", shouldBackgroundClose: true);
                var second = new OneButtonDialogModel("Test 2", Body, "", buttonType: DialogButtonType.Negative);
                var third = new ThreeButtonDialogModel("Test 3", Body, "", "", "");
                var fourth = new MediumOneButtonDialogModel(
                    "Test 5",
                    Body,
                    "Close",
                    buttonType: DialogButtonType.Negative
                );
                var fifth = new MediumTwoButtonDialogModel("Test 6", Body, "Confirm", "Back");
                // None of these calls is awaited, so all five are made within the one click.
                // Create stands first so that its dialog takes the layer before the others are
                // queued; placed last, it would no longer show them waiting. The titles to look
                // for are Test 1, 2, 3, 5 and 6, in that order.
                Start(() => TwoButtonDialogPresenter.Create(first));
                Start(() => OneButtonDialogPresenter.Queue(second));
                Start(() => ThreeButtonDialogPresenter.Queue(third));
                Start(() => MediumOneButtonDialogPresenter.Queue(fourth));
                Start(() => MediumTwoButtonDialogPresenter.Queue(fifth));
            })
            .AddTo(this);
}
