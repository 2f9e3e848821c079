namespace Velmar.Debugs;

public sealed partial class DebugTwitterDialogPresenter
{
    public DebugTwitterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                "Twitter",
                body: Message(
                    Paragraph("投稿はこの端末のデータフォルダーの outbox に書き出されます。", TextLook.Quiet),
                    TextField(out tweetInputField, "投稿する文")
                ),
                footer: Row(
                    NegativeButton(out closeButton, "閉じる"),
                    NegativeButton(out loginButton, "ログイン状態"),
                    PositiveButton(out tweetButton, "投稿")
                )
            )
        );
}
