/*
 * Draws the help's titles and sub-titles as headings with a body that is hidden at first. A press
 * goes to the model and changes nothing in the view; whoever listens to the model's click decides
 * what opens, and the view folds when the model emits OnOpen or OnClose. After each fold the view
 * reports its node back through the model, so that the list can scroll to it. A title builds its
 * sub-title views inside its own body, and a sub-title fills its body from the texts and sprites
 * its model has prepared.
 */
using Velmar.Ui.Pages;

namespace Velmar.Helps;

/// <summary>A heading that folds its body open and shut.</summary>
public abstract class HelpItemPresenterBase : RectComponent
{
    const float QuarterTurn = -90;

    protected readonly RectNode itemRoot;

    readonly RichLabel nameText;
    readonly ButtonComponent buttonComponent;
    readonly RectNode arrow;
    HelpItemModelBase model = null!;

    protected HelpItemPresenterBase(ShapeStyle surface, TextLook look, float height, RectNode body) =>
        Build(
            Column(
                    Row(Line(out nameText, look).Grow(), Glyph(Glyphs.ChevronRight, Theme.Amber, 18).As(out arrow))
                        .Padded(new(20, 0))
                        .Aligned(Anchor.Center)
                        .On(surface)
                        .Size(height: height)
                        .Pressable(out buttonComponent),
                    body.Hidden().As(out itemRoot)
                )
                .Gap(Theme.Unit)
        );

    public void OnClick() => model.Click();

    public void Open() => LayOut(isOpen: true);

    public void Close() => LayOut(isOpen: false);

    /// <summary>
    /// The model is stored before the subscriptions are made, because OnClick and LayOut both go
    /// through it.
    /// </summary>
    protected void Initialize(HelpItemModelBase item)
    {
        (model, nameText.Text, buttonComponent.IsScaleChange) = (item, item.Name, false);
        buttonComponent.OnClick.Subscribe(this, OnClick);
        item.OnOpen.Subscribe(this, Open);
        item.OnClose.Subscribe(this, Close);
    }

    /// <summary>
    /// Runs for every OnOpen, even if the body is showing already, so that following a link to an
    /// open heading still reports a layout and scrolls.
    /// </summary>
    void LayOut(bool isOpen)
    {
        (itemRoot.IsActive, arrow.LocalEulerAngles) = (isOpen, new(0, 0, isOpen ? QuarterTurn : 0));
        // Comes after the body is shown or hidden, since the listener measures the list in its new
        // shape.
        model.Layout(Node);
    }
}

/// <summary>A title of the help.</summary>
public sealed class HelpItemPresenter()
    : HelpItemPresenterBase(
        Surface.Negative,
        TextLook.Strong,
        height: 56,
        Column().Gap(Theme.Unit).Padded(new(24, 0, 0, Theme.Unit))
    )
{
    public void Initialize(HelpItemModel title)
    {
        base.Initialize(title);
        foreach (var subTitle in title.HelpSubItemModels)
        {
            itemRoot.AddChild(Embed(out HelpSubItemPresenter view));
            view.Initialize(subTitle);
            // Toggles among this title's sub-titles only: with 1 open, a click on 2 closes 1 and
            // opens 2, and a second click on 2 closes it.
            subTitle.OnClick.Subscribe(this, () => title.Open(subTitle.Id, isToggle: true));
        }
    }
}

/// <summary>A sub-title of the help, with its texts and pictures.</summary>
public sealed class HelpSubItemPresenter()
    : HelpItemPresenterBase(
        Surface.BandRow,
        TextLook.Body,
        Theme.FieldHeight,
        Column().Gap(16).Padded(20).On(Surface.Well)
    )
{
    public void Initialize(HelpSubItemModel subTitle)
    {
        base.Initialize(subTitle);
        // Blocks keep the order of the data. One whose text or sprite is absent from the
        // dictionary yields null, matches neither type and is left out, so the model must be
        // prepared before this runs.
        foreach (
            var block in subTitle.HelpContentDataArray.Select(content =>
                subTitle.ObjectDictionary.GetValueOrDefault(content.HelpContentId)
            )
        )
            if (block is Sprite sprite)
                itemRoot.AddChild(
                    Of(new Image { Sprite = sprite, Fit = ImageFit.Contain }).Size(sprite.Size.X, sprite.Size.Y)
                );
            else if (block is string text)
                itemRoot.AddChild(LinkedText(text, subTitle.FollowLink));
    }

    static RectNode LinkedText(string text, Action<string> follow)
    {
        var paragraph = Paragraph(out RichLabel label, TextLook.Body).Aligned(Anchor.TopLeft);
        label.Text = text;
        return paragraph.Touchable().With(new LinkTaps(label, follow));
    }
}
