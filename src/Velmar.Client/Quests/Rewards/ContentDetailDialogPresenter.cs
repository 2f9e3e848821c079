using Velmar.Rewards;

namespace Velmar.Quests.Rewards;

/// <summary>Shows such details, with no count.</summary>
public sealed class ContentDetailDialogPresenter()
    : ContentDialogPresenter<ContentDetailDialogPresenter, ContentDetailDialogModel>(showsPossession: false)
{
    /// <summary>
    /// False on a dialog opened by ReOpen, which passes showObtainableRoot: false, so the routes
    /// are offered once.
    /// </summary>
    protected override bool HasObtainingRoot => model.HasObtainingRoot;
}
