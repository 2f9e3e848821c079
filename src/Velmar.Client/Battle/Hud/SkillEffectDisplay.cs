namespace Velmar.Battles;

/// <summary>The text images of status changes, by status kind and direction.</summary>
public sealed class BattleSkillEffectImages(IReadOnlyList<BattleSkillEffectImages.Entry> icons) : Component
{
    public sealed record Entry(ESkillType skillType, bool isPositive, string uiEffectSpriteName);

    public BattleSkillEffectImages()
        : this([]) { }

    /// <summary>A rise for an amount of 0 or more; the empty name when the kind has no image for that direction.</summary>
    public string GetUiEffectSpriteName(ESkillType skillType, int amount) =>
        icons
            .FirstOrDefault(entry => entry.skillType == skillType && entry.isPositive == amount >= 0)
            ?.uiEffectSpriteName
        ?? "";
}

/// <summary>Shows, for a moment, the text image of a status change, drifting up for a rise and down for a fall.</summary>
public sealed class SkillEffectUiPresenter : Component
{
    public AtlasImage skillTextImage = null!;

    public async Task Play(BattleLocator locator, ESkillType skillType, int amount)
    {
        var name = locator.SkillEffectImages?.GetUiEffectSpriteName(skillType, amount) ?? "";
        if (name is "")
            return;
        skillTextImage.SetSprite(name);
        skillTextImage.SetNativeSize();
        skillTextImage.Color = Color.White.WithAlpha(0);
        skillTextImage.Node.AnchoredPosition = Vector2.Zero;
        Node.IsActive = true;
        await new Sequence()
            .Join(skillTextImage.FadeTo(1, 1).SetLoops(2, LoopKind.Yoyo))
            .Join(skillTextImage.Node.SlideYTo(amount >= 0 ? 50 : -50, 2))
            .SetLink(this);
        Node.IsActive = false;
    }
}

/// <summary>A button whose next press a scripted step can wait for, with a caption for each wait.</summary>
public sealed class AwaitableButton : Component
{
    TaskCompletionSource? completion;

    public async Task NextClick(string buttonText)
    {
        var wait = new TaskCompletionSource();
        completion = wait;
        if ((Node.Components.OfType<TextGraphic>().FirstOrDefault() ?? FirstCaption(Node)) is { } caption)
            caption.Text = buttonText;
        Node.IsActive = true;
        await wait.Task;
        Node.IsActive = false;
    }

    public void OnButton()
    {
        completion?.TrySetResult();
        completion = null;
    }

    static TextGraphic? FirstCaption(Node node) =>
        node
            .Children.Select(child => child.Components.OfType<TextGraphic>().FirstOrDefault() ?? FirstCaption(child))
            .FirstOrDefault(found => found is not null);

    protected override void OnDestroy() => completion?.TrySetCanceled();
}
