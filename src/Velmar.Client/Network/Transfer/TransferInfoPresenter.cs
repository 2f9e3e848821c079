namespace Velmar.Transfer;

/// <summary>An account's name and ID.</summary>
public sealed class TransferInfoPresenter : RectComponent
{
    readonly Label userId;
    readonly Label userName;
    TransferInfoModel transferInfoModel = new("", "");

    public TransferInfoPresenter() =>
        Build(
            Column(
                    StatRow(TextOf<TransferText>("PlayerName"), out userName),
                    StatRow(TextOf<TransferText>("PlayerId"), out userId)
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(TransferInfoModel transferInfoModel) => this.transferInfoModel = transferInfoModel;

    public void Run() =>
        (userId.Text, userName.Text) = (transferInfoModel.UserId, Markup.Escape(transferInfoModel.UserName));
}
