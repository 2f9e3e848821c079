using Velmar.Dialogs;

namespace Velmar.Notices;

/// <summary>A plain message.</summary>
public sealed class MessageNotice(string title, string message) : NoticeBase(title, message)
{
    public override async Task Create()
    {
        var dialogModel = new OneButtonDialogModel(title, message, buttonType: DialogButtonType.Negative);
        await OneButtonDialogPresenter.Queue(dialogModel);
        await dialogModel.OnCloseEnd.WaitAsync();
    }
}
