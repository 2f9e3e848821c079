using Velmar.Contents;
using Velmar.UnitList;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs;

/// <summary>Says what could not be received for lack of room, and leads to the list where room can be made.</summary>
public sealed class OverUpperLimitDialogModel : DialogModelBase
{
    readonly Subject<Unit> onClose = new();
    readonly ContentCategory? adjustmentContentCategory;

    /// <param name="acceptFailedTypes">The content categories that were refused.</param>
    public OverUpperLimitDialogModel(
        IEnumerable<int> acceptFailedTypes,
        IReadOnlyCollection<ServerContent>? expireContents = null
    )
        : base(shouldBackgroundClose: true)
    {
        var refused = acceptFailedTypes
            .Select(type =>
                (ContentCategory)type is var category && category == ContentCategory.Material
                    ? ContentCategory.Item
                    : category
            )
            .Distinct()
            .Order()
            .ToArray();
        adjustmentContentCategory = refused
            .Where(category => PresentBoxDefine.IsAdjustmentContentCategory((int)category))
            .Cast<ContentCategory?>()
            .FirstOrDefault();
        DescriptionMessage = IsActiveTwoButton
            ? string.Format(
                GetText<PresentText>(PresentText.OverflowMessage),
                string.Join(GetText<PresentText>(PresentText.Comma), refused.Select(ContentUtility.GetContentName))
            )
            : GetText<PresentText>(PresentText.OverflowResultMessage);
        if (expireContents?.Count > 0)
            DescriptionMessage += "\n" + GetText<PresentText>(PresentText.AddLimitOverMessage);
    }

    public string DescriptionMessage { get; }

    /// <summary>Whether the unit list is offered.</summary>
    public bool IsActiveTwoButton => adjustmentContentCategory is not null;

    /// <summary>The player has closed it with a close button, and stays where they are.</summary>
    public Observable<Unit> OnClose => onClose;

    /// <summary>
    /// What the close buttons do. A touch on the background, or the back key, closes through the dialog's own close and
    /// says nothing on <see cref="OnClose"/>.
    /// </summary>
    public new void Close()
    {
        onClose.OnNext(Unit.Default);
        base.Close();
    }

    public async Task LoadSceneUnitList()
    {
        var tab =
            adjustmentContentCategory == ContentCategory.Arv
                ? UnitListSceneData.ListType.ARV
                : UnitListSceneData.ListType.SceneCard;
        await TransitionInstructor.Instance.LoadScene(SceneDefine.UnitList, new UnitListSceneData(tab));
        base.Close();
    }
}
