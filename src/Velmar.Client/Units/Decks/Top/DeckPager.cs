using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>
/// The pages of the decks and the arrows that turn them. The pages follow the model's deck, and a page that the player
/// turns to becomes the model's deck; while the pages move to the model's own, those they pass are no choice.
/// </summary>
public sealed class DeckPager : RectComponent
{
    const float ScrollDuration = 0.2f;
    const float FollowDuration = 0.3f;

    readonly ScrollView scrollView;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent nextButton;
    IDeckListModel model = null!;
    bool isFollowing;

    public DeckPager() =>
        Build(
            Box(
                Carousel(out scrollView, () => new DeckListScrollItemPresenter()).Fill(),
                Arrow(Glyphs.ChevronLeft).Pressable(out previousButton, KitSounds.Switch).At(Anchor.Left),
                Arrow(Glyphs.ChevronRight).Pressable(out nextButton, KitSounds.Switch).At(Anchor.Right)
            )
        );

    public ScrollView ScrollView => scrollView;

    /// <summary>Binds the pages to the model once, for as long as the pager lives.</summary>
    public void Bind(IDeckListModel list)
    {
        model = list;
        previousButton.OnClick.Subscribe(this, () => OnClickScrollButton(-1));
        nextButton.OnClick.Subscribe(this, () => OnClickScrollButton(1));
        model.OnUpdateList.Subscribe(pages => ShowPages(pages, model.CurrentIndex.CurrentValue)).AddTo(this);
        model.CurrentIndex.Subscribe(Follow).AddTo(this);
        scrollView.Scroller.OnBeginDrag.Subscribe(_ => isFollowing = false).AddTo(this);
        scrollView.CurrentGroupIndex.Where(_ => !isFollowing).Subscribe(model.SetDeckIndex).AddTo(this);
        scrollView.CurrentGroupIndex.Subscribe(UpdateScrollButtonVisibility).AddTo(this);
    }

    /// <summary>Puts the pages in, at the given one, without that jump counting as the player's choice.</summary>
    public void ShowPages(ScrollItemModelBase[] pages, int index)
    {
        isFollowing = true;
        scrollView.UpdateContents(pages);
        scrollView.JumpTo(index);
        isFollowing = false;
    }

    static RectNode Arrow(Contour glyph) =>
        Box(Glyph(glyph, Theme.Amber, 30).At(Anchor.Center)).Size(Theme.SmallestTarget - 8, 120);

    void Follow(int index)
    {
        if (index != scrollView.CurrentGroupIndex.CurrentValue)
            ScrollTo(index, FollowDuration);
    }

    void OnClickScrollButton(int diff)
    {
        var target = scrollView.CurrentGroupIndex.CurrentValue + diff;
        if (!isFollowing && target >= 0 && target < scrollView.DataCount)
            ScrollTo(target, ScrollDuration);
    }

    void ScrollTo(int index, float seconds)
    {
        isFollowing = true;
        scrollView.ScrollTo(
            index,
            seconds,
            onComplete: () =>
            {
                isFollowing = false;
                model.SetDeckIndex(index);
            }
        );
    }

    void UpdateScrollButtonVisibility(int index)
    {
        previousButton.Node.IsActive = model.EnableScrollButton && index > 0;
        nextButton.Node.IsActive = model.EnableScrollButton && index < scrollView.DataCount - 1;
    }
}
