using Velmar.Apis.Subtutorial.Complete;
using Velmar.Database;
using Velmar.Networks;

namespace Velmar.SubTutorials;

/// <summary>The help pages of each feature, and which of them the player has been through.</summary>
public interface ISubTutorialRepository
{
    Task<SubTutorialEntity> GetPages(SubtutorialId id);

    bool IsCompleted(SubtutorialId id);

    /// <summary>Only the server's answer marks it completed.</summary>
    /// <param name="targetArvUniqueId">The Arv that the tutorial worked on, if any.</param>
    Task Complete(SubtutorialId id, long targetArvUniqueId);
}

/// <inheritdoc/>
public sealed class SubTutorialRepository(IRequestFactory requestFactory) : ISubTutorialRepository
{
    public const string PageImagePathFormat = "2D/SubTutorials/{0}/SubTutorial_{0}_{1}";

    readonly IRequest request = requestFactory.Create();

    public Task<SubTutorialEntity> GetPages(SubtutorialId id)
    {
        var database = DatabaseManager.Instance;
        var rows = database.SubtutorialPageMasterTable.FindBySubtutorialNo(id.Value).ToArray();
        if (rows.Length == 0)
            throw new InvalidOperationException(
                string.Format("SubTutorialNo:{0}: not a single page was found.", id.Value)
            );
        SubTutorialPageEntity[] pages =
        [
            .. rows.OrderBy(row => row.PageNo)
                .Select(row => new SubTutorialPageEntity(
                    id,
                    row.PageNo,
                    string.Format(PageImagePathFormat, id.Value, row.ImageId),
                    GetText<SubtutorialText>(row.TextKey)
                )),
        ];
        return Task.FromResult(new SubTutorialEntity(GetTitle(id), pages));
    }

    /// <summary>The set's title; a set whose title row or text is missing is a fault of the master data.</summary>
    /// <exception cref="KeyNotFoundException">The set has no title row, or its title key no text.</exception>
    public static string GetTitle(SubtutorialId id)
    {
        var database = DatabaseManager.Instance;
        return database
            .SubtutorialTextMasterTable.FindByKey(
                database.SubtutorialParamMasterTable.FindBySubtutorialNo(id.Value).TitleNameKey
            )
            .Value;
    }

    public bool IsCompleted(SubtutorialId id) =>
        UserDataCache.Instance.UserData.UserTutorial?.SubtutorialCompleteData?.Contains(id.Value) ?? false;

    public Task Complete(SubtutorialId id, long targetArvUniqueId) =>
        request.Send(new SubtutorialCompleteRequest(id.Value, targetArvUniqueId));
}
