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
public sealed class AcquiredScenecardRewardIconPresenter : AcquiredRewardIconPresenter
{
    readonly AtlasImage background;
    readonly ButtonComponent detailButton;
    readonly CompositeDisposable bindings = [];

    public AcquiredScenecardRewardIconPresenter()
        : this(new CardParts()) { }

    AcquiredScenecardRewardIconPresenter(CardParts parts)
        : base(parts.Around) => (background, detailButton) = (parts.Background!, parts.DetailButton!);

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        bindings.Clear();
        var reward = (AcquiredScenecardRewardIconModel)model;
        detailButton.OnClick.Subscribe(_ => Start(reward.ClickDetailButton)).AddTo(bindings);
        background.SetSprite(reward.GetBackgroundSpriteName((Rarity)reward.IconModel.Content.Rarity));
    }

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>The card's parts, made as the base lays the icon out, before this view's own fields can be set.</summary>
    sealed class CardParts
    {
        public AtlasImage? Background;
        public ButtonComponent? DetailButton;

        public RectNode Around(RectNode icon) =>
            ScenecardRewardCard.Layout(out Background, out DetailButton, icon.At(Anchor.Left));
    }
}
