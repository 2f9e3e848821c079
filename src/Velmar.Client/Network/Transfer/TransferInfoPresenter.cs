/*
 * Holds one account and, on Run, copies it into the labels.
 */
namespace Velmar.Transfer;

/// <summary>An account's name and ID.</summary>
public sealed partial class TransferInfoPresenter : RectComponent
{
    TransferInfoModel transferInfoModel = new("", "");

    public void Initialize(TransferInfoModel transferInfoModel) => this.transferInfoModel = transferInfoModel;

    /// <summary>
    /// The name is escaped so that markup characters in it show as text.
    /// </summary>
    public void Run() =>
        (userId.Text, userName.Text) = (transferInfoModel.UserId, Markup.Escape(transferInfoModel.UserName));
}
