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
        次に表示するDialogをQueueで生成したときのテスト();
        status.Text = "Ready.";
    }

    void 次に表示するDialogをQueueで生成したときのテスト() =>
        dialogTest
            .Clicked.Subscribe(_ =>
            {
                const string Body = "テストダイアログ";
                var first = new TwoButtonDialogModel("てすと1", Body, "", "", shouldBackgroundClose: true);
                var second = new OneButtonDialogModel("てすと2", Body, "", buttonType: DialogButtonType.Negative);
                var third = new ThreeButtonDialogModel("テスト３", Body, "", "", "");
                var fourth = new MediumOneButtonDialogModel(
                    "テスト５",
                    Body,
                    "閉じる",
                    buttonType: DialogButtonType.Negative
                );
                var fifth = new MediumTwoButtonDialogModel("テスト６", Body, "確認", "戻る");
                TwoButtonDialogPresenter.Create(first).Forget();
                OneButtonDialogPresenter.Queue(second).Forget();
                ThreeButtonDialogPresenter.Queue(third).Forget();
                MediumOneButtonDialogPresenter.Queue(fourth).Forget();
                MediumTwoButtonDialogPresenter.Queue(fifth).Forget();
            })
            .AddTo(this);
}
