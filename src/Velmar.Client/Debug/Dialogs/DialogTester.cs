using Velmar.Dialogs;

namespace Velmar.Test;

/// <summary>Opens five dialogs at once: the first at once, the others queued until the layer is empty.</summary>
public sealed class DialogTester : TesterBase
{
    readonly Button dialogTest;
    readonly Label status;

    public DialogTester() =>
        Build(
            TesterFrame.Screen(
                "Dialog queue",
                "One dialog opens at once; four more wait in the queue and open one after another",
                Column(PositiveButton(out dialogTest, "Open five"), TesterFrame.Status(out status))
                    .Gap(24)
                    .Aligned(Anchor.TopLeft)
            )
        );

    // The host of dialogs comes with a test scene, booted or opened over the game; a second would hide the first.
    protected override async Task StartCore()
    {
        await base.StartCore();
        OpenFiveOnTap();
        status.Text = "Ready.";
    }

    void OpenFiveOnTap() =>
        dialogTest
            .Clicked.Subscribe(_ =>
            {
                // The gallery shows these dialogs by their pictures here, so they read as the game's own would.
                const string Body = "Each dialog waits in the queue until the one before it closes.";
                var first = new TwoButtonDialogModel("First of five", Body, "", "", shouldBackgroundClose: true);
                var second = new OneButtonDialogModel(
                    "Second of five",
                    Body,
                    "",
                    buttonType: DialogButtonType.Negative
                );
                var third = new ThreeButtonDialogModel("Third of five", Body, "", "", "");
                var fourth = new MediumOneButtonDialogModel(
                    "Fourth of five",
                    Body,
                    "Close",
                    buttonType: DialogButtonType.Negative
                );
                var fifth = new MediumTwoButtonDialogModel("Last of five", Body, "Confirm", "Back");
                TwoButtonDialogPresenter.Create(first).Forget();
                OneButtonDialogPresenter.Queue(second).Forget();
                ThreeButtonDialogPresenter.Queue(third).Forget();
                MediumOneButtonDialogPresenter.Queue(fourth).Forget();
                MediumTwoButtonDialogPresenter.Queue(fifth).Forget();
            })
            .AddTo(this);
}
