namespace Velmar.Debugs;

public sealed partial class DebugRequestErrorDialogPresenter
{
    public DebugRequestErrorDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                "APIエラー",
                body: Message(
                    Paragraph("エラーコードを入力してください。", TextLook.Quiet),
                    TextField(out errorCodeInputField, "9011")
                ),
                footer: Row(PositiveButton(out createButton, "表示"))
            )
        );
}
