using Velmar.Contents;
using Velmar.Quests.Dialogs;
using Velmar.Scroll;

namespace Velmar.Quests;

/// <summary>A scene card that is given only once.</summary>
public sealed class AcquiredScenecardRewardIconModel(ContentModel iconModel, bool isAcquired)
    : AcquiredRewardIconModel(iconModel, isAcquired)
{
    public Task ClickDetailButton() =>
        ContentScenecardDetailScrollItemModel.ToScenecardDetailScene(IconModel.Content.Id);

    public string GetBackgroundSpriteName(Rarity rarity) => ContentIconBackground.OfDrop(rarity);
}

/// <summary>Shows such a scene card on its card, ticked off if it has been given.</summary>
public sealed class AcquiredScenecardRewardIconPresenter : ScrollItemPresenterBase
{
    readonly ScenecardRewardCard card;
    readonly AcquiredRewardIconPresenter icon;

    public AcquiredScenecardRewardIconPresenter() =>
        Build(Row(Embed(out card).Holding(Embed(out icon).At(Anchor.Left))));

    public override void UpdateContent(ScrollItemModelBase model)
    {
        icon.UpdateContent(model);
        var reward = (AcquiredScenecardRewardIconModel)model;
        card.Show(reward.GetBackgroundSpriteName((Rarity)reward.IconModel.Content.Rarity), reward.ClickDetailButton);
    }
}
