using Velmar.Contents;
using Velmar.Scroll;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs.SerialCodes;

/// <summary>Lists what a code gave.</summary>
public sealed class SerialCodeReceiveDialogPresenter
    : ClosableDialogPresenter<SerialCodeReceiveDialogPresenter, SerialCodeReceiveDialogModel>
{
    readonly ScrollView scrollView;

    public SerialCodeReceiveDialogPresenter() =>
        Build(
            DialogSize.Large,
            TextOf<CommonText>("SerialCodeReceiveTitile"),
            Column(
                    Paragraph(TextOf<CommonText>("SerialCodeReceiveBody"), TextLook.Body),
                    ScrollGrid(out scrollView, () => new SerialCodeRewardListItemPresenter(), new(0, 120), columns: 2)
                        .Size(height: 250)
                )
                .Gap(20)
        );

    protected override void Run()
    {
        base.Run();
        scrollView.UpdateContents(model.RewardListItemModels);
    }
}
