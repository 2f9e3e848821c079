/*
 * Draws the awakening panel and binds its nodes to the reactive properties of the models.
 * Initialize hands each presenter its model and Run subscribes to it, so Initialize has to come
 * first, from the panel down to the parameter lines. A press on a point goes to that point's
 * model, through the tree model to the panel's model, and comes back here as a new cost, button
 * colour and details. No presenter works out prices or states itself; they turn values into text,
 * colours, visible marks and tweens.
 */
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>The awakening panel: the row of points, the chosen point's details, its cost and the button.</summary>
public sealed partial class ArvAwakeningPresenter : RectComponent
{
    ArvAwakeningModel model = null!;

    /// <summary>Puts the panel away; the screen decides what that shows.</summary>
    public ButtonComponent CloseButton => closeButton;

    /// <summary>
    /// Only stores the model and passes its two parts down; nothing is shown or subscribed until
    /// Run.
    /// </summary>
    public void Initialize(ArvAwakeningModel panel)
    {
        model = panel;
        detailsPresenter.Initialize(panel.DetailsModel);
        treeViewPresenter.Initialize(panel.TreeViewModel);
    }

    public void Run()
    {
        // The click is passed on whatever the button's colour, because OnAwakening itself decides:
        // it starts the awakening, or shows the toast or dialog that gives the reason against it.
        awakeningButton.OnClick.Subscribe(this, model.OnAwakening);
        model.AwakeningButtonColor.Subscribe(awakeningButton.SetEnabledColor).AddTo(this);
        model.Cost.Subscribe(coins => cost.Text = $"{coins}").AddTo(this);
        // Red means fewer coins than the cost, compared strictly: with a cost of 500, 499 coins
        // turn it red and 500 leave it white. The point's state plays no part, so a point already
        // reached or still locked can show a red cost too.
        model.OverCost.Subscribe(isOver => cost.Color = isOver ? new Color(1, 0, 0, 1) : Color.White).AddTo(this);
        detailsPresenter.Run();
        treeViewPresenter.Run();
    }
}

/// <summary>The points side by side, the first on the left.</summary>
public sealed class ArvAwakeningTreeViewPresenter : RectComponent
{
    /// <summary>
    /// The width of one item, used both by the strip to lay out its points and by Run to size the
    /// strip; the two have to agree, or the row would be cut short or stand off centre.
    /// </summary>
    const float PointWidth = 128;

    /// <summary>The row's height, its points' bobbing marks included.</summary>
    public const float Height = 144;

    readonly ScrollView scrollView;
    /// <summary>
    /// The node around the scroll view; Run sets its width, and its centre anchor keeps the row in
    /// the middle.
    /// </summary>
    readonly RectNode strip;
    ArvAwakeningTreeViewModel model = null!;

    /// <summary>
    /// The row stands in the middle of the panel, as wide as its points, so that a wide panel does not leave them
    /// huddled at its left; more than fit scroll.
    /// </summary>
    public ArvAwakeningTreeViewPresenter() =>
        Build(
            Box(
                ScrollStrip(out scrollView, () => new ArvAwakeningPointPresenter(), PointWidth, gap: 0)
                    .At(Anchor.Center)
                    .Size(height: Height)
                    .As(out strip)
            )
        );

    public void Initialize(ArvAwakeningTreeViewModel tree) => model = tree;

    /// <summary>
    /// Runs for each new list, which the tree model publishes when it builds its points. A mere
    /// change of state publishes no list: it reaches the marks through each point's own properties.
    /// </summary>
    public void Run() =>
        model
            .AwakeningPointModels.Subscribe(points =>
            {
                // The width of this component's own node, measured when a list arrives; it can be
                // zero while the node has no layout yet.
                var room = ((RectNode)Node).Rect.Width;
                var width = points.Count * PointWidth;
                // Five points need 5 * 128 = 640: in a room of 800 the strip is 640 wide and
                // centred, in a room of 540 it is cut to 540 and the rest scrolls. Without a
                // measured room it takes the full 640 rather than shrinking to nothing.
                strip.Width = room > 0 ? MathF.Min(width, room) : width;
                scrollView.UpdateContents(points);
            })
            .AddTo(this);
}

/// <summary>
/// One point: its numeral on a node, a line on to the next point, and a mark of what it is to the Arv: reached, the
/// next (which bobs), or out of reach.
/// </summary>
public sealed class ArvAwakeningPointPresenter : ScrollItemPresenterBase
{
    /// <summary>
    /// Pressing this chooses the point; the awakening itself starts from the panel's button.
    /// </summary>
    readonly ButtonComponent awakening;
    /// <summary>
    /// Shows the sprite of the point's numeral, not a rarity.
    /// </summary>
    readonly AtlasImage rarity;
    readonly RectNode selecting;
    readonly RectNode endIcon;
    readonly RectNode lockIcon;
    readonly RectNode currentIcon;
    readonly RectNode beforeLine;
    readonly RectNode nextLine;
    readonly RectNode nextLinePoint;
    /// <summary>
    /// Subscriptions to the point now shown. They are kept apart from the component's own lifetime
    /// because they end whenever another point is put into this item.
    /// </summary>
    readonly CompositeDisposable bindings = [];
    Tween? bob;
    Tween? flow;

    /// <summary>
    /// The check and the lock share one place, which works because a point's state sets just one of
    /// its three flags. The selection square of 92 reaches 8 beyond the node of 76 on each side, so
    /// it shows as a rim.
    /// </summary>
    public ArvAwakeningPointPresenter() =>
        Build(
            Box(
                Pane(Surface.Flat(Theme.Line)).Size(PointLine, 4).At(Anchor.Left, x: 0).As(out beforeLine),
                Box(Pane(Surface.Flat(Theme.Amber)).Size(16, 4).At(Anchor.Left, x: 0).As(out nextLinePoint))
                    .Size(PointLine, 4)
                    .Clipped()
                    .On(Surface.Flat(Theme.Amber.WithAlpha(0.35f)))
                    .At(Anchor.Right, x: 0)
                    .As(out nextLine),
                Pane(Surface.Selection).Square(92).At(Anchor.Center).As(out selecting),
                Pane(Surface.Tag(Theme.Raised), AtlasSprite(out rarity).Size(48, 56).At(Anchor.Center))
                    .Square(76)
                    .At(Anchor.Center)
                    .Pressable(out awakening),
                Glyph(Glyphs.Check, Theme.Amber, 22).At(Anchor.Center, x: 30, y: -30).As(out endIcon),
                Glyph(Glyphs.Lock, Theme.Dim, 22).At(Anchor.Center, x: 30, y: -30).As(out lockIcon),
                Glyph(Glyphs.ChevronDown, Theme.Amber, 28).At(Anchor.Center, y: 62).As(out currentIcon)
            )
        );

    /// <summary>
    /// The length of the line on either side of the node: an item of 128 less the node of 76 leaves
    /// 52, so 26 a side. Change it together with those two sizes, or the lines leave a gap or run
    /// under the node.
    /// </summary>
    const float PointLine = 26;

    /// <summary>
    /// Binds this item to a point, and may be called again with another one; everything that
    /// depends on the point is therefore set or subscribed here and not in the constructor.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        // Has to come first, or the former point would go on changing the marks of this item.
        // Clear leaves the collection usable for the new subscriptions, which Dispose would not.
        bindings.Clear();
        var point = (ArvAwakeningPointModel)model;
        rarity.SetSprite(point.AwakeningImageName);
        // The point's model only turns its own highlight on; the tree model clears the one chosen
        // before.
        point.IsSelect.Subscribe(selecting.SetActive).AddTo(bindings);
        awakening.OnClick.Subscribe(_ => point.Select()).AddTo(bindings);
        point
            .IsEnd.Subscribe(isEnd =>
            {
                endIcon.IsActive = isEnd;
                // Only a reached point leads on, and the last has nothing to lead to. With the
                // first of three points reached, the second next and the third locked, the first
                // shows its right-hand line, the second none and the third its left-hand line.
                nextLine.IsActive = !point.IsLast && isEnd;
                // Stops the running loop before another can start, since two would pull at the
                // same node.
                flow?.Kill();
                // The amber piece slides 100 in a second while its clipped line is only 26 long,
                // so it is out of sight for the rest of each loop and the flow comes in pulses.
                if (isEnd && !point.IsLast)
                    flow = nextLinePoint.SlideXTo(nextLinePoint.AnchoredPosition.X + 100, 1).SetLoops(Tween.Forever);
            })
            .AddTo(bindings);
        point
            .IsLock.Subscribe(isLock =>
            {
                lockIcon.IsActive = isLock;
                beforeLine.IsActive = isLock;
            })
            .AddTo(bindings);
        point
            .IsCurrentAwakening.Subscribe(isCurrent =>
            {
                currentIcon.IsActive = isCurrent;
                // As with the flow, the old loop ends first. Yoyo brings the mark back the way it
                // came, 0.8 seconds each way, where a plain loop would make it jump.
                bob?.Kill();
                if (isCurrent)
                    bob = currentIcon
                        .SlideYTo(currentIcon.AnchoredPosition.Y - 20, 0.8f)
                        .SetLoops(Tween.Forever, LoopKind.Yoyo);
            })
            .AddTo(bindings);
    }

    protected override void OnDestroy()
    {
        bindings.Dispose();
        (bob, flow) = (null, null);
    }
}

/// <summary>The chosen point: levels now, next and highest, the copies used and held, and what the point adds.</summary>
public sealed class ArvAwakeningDetailsPresenter : RectComponent
{
    readonly ArvAwakeningParameterPresenter ParameterPresenter_1;
    readonly ArvAwakeningParameterPresenter ParameterPresenter_2;
    readonly Label currentAwakeningLevel;
    readonly Label nextAwakeningLevel;
    readonly Label maxAwakeningLevel;
    readonly Label useArvCount;
    readonly Label haveArvCount;
    readonly UnitIconPresenter materialArvIconPresenter;
    readonly RectNode awakeningCompleted;
    ArvAwakeningDetailsModel model = null!;

    public ArvAwakeningDetailsPresenter() =>
        Build(
            Row(
                    // The levels and what the point adds, in the middle of a well as tall as the room.
                    Box(
                            Column(
                                    Row(
                                            LevelCell(TextOf<UnitsText>("AwakeningNow"), out currentAwakeningLevel),
                                            Glyph(Glyphs.ChevronRight, Theme.Dim, 18),
                                            LevelCell(TextOf<UnitsText>("AwakeningNext"), out nextAwakeningLevel),
                                            Box().Size(width: Theme.Unit * 6),
                                            LevelCell(TextOf<UnitsText>("AwakeningMax"), out maxAwakeningLevel)
                                        )
                                        .Gap(Theme.Unit * 2),
                                    Tag(TextOf<UnitsText>("AwakeningCompleted"), Theme.Amber)
                                        .As(out awakeningCompleted),
                                    Divider(),
                                    Embed(out ParameterPresenter_1),
                                    Embed(out ParameterPresenter_2)
                                )
                                .Gap(Theme.Unit * 2)
                                // As wide as the least canvas leaves the well, in its middle where the screen is
                                // wider: stretched, each figure stood far from its name.
                                .Size(width: DetailsWidth)
                                .At(Anchor.Center)
                        )
                        .On(Surface.Well)
                        .Grow(),
                    // The copy that the point takes, on a well of its own beside them.
                    Box(
                            Column(
                                    // Captioned, so that the copy's own level is not read as the Arv's.
                                    Line(TextOf<UnitsText>("AwakeningCopyToSpend"), TextLook.Caption)
                                        .Aligned(Anchor.Center),
                                    Row(Embed(out materialArvIconPresenter).Square(Theme.IconSize))
                                        .Aligned(Anchor.Center),
                                    Row(
                                            Line(TextOf<UnitsText>("AwakeningCopiesUsed"), TextLook.Caption).Grow(),
                                            Line(out useArvCount, TextLook.Strong)
                                        )
                                        .Gap(Theme.Unit),
                                    Row(
                                            Line(TextOf<UnitsText>("AwakeningCopiesHeld"), TextLook.Caption).Grow(),
                                            Line(out haveArvCount, TextLook.Strong)
                                        )
                                        .Gap(Theme.Unit)
                                )
                                .Gap(Theme.Unit)
                                .Fill(new(16, 0))
                                .Aligned(Anchor.Center)
                        )
                        .On(Surface.Well)
                        .Size(width: 200)
                )
                .Gap(Theme.Unit * 2)
        );

    const float DetailsWidth = 540;

    /// <summary>
    /// Leave name out when calling: the compiler fills it with the text of the argument given for
    /// level, so each label is named after its own field and not after this parameter.
    /// </summary>
    static RectNode LevelCell(
        Wording caption,
        out Label level,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(level))] string name = ""
    ) => Column(Line(caption, TextLook.Caption), Line(out level, TextLook.KeyNumber, name)).Gap(2);

    public void Initialize(ArvAwakeningDetailsModel details)
    {
        model = details;
        ParameterPresenter_1.Initialize(details.ParameterModel_1);
        ParameterPresenter_2.Initialize(details.ParameterModel_2);
    }

    public void Run()
    {
        // The model renews the second line's text only while the point has a second parameter.
        // Otherwise the line keeps an earlier point's text, and hiding it here keeps that from
        // being read as this point's.
        model.IsActiveParameter_2.Subscribe(ParameterPresenter_2.Node.SetActive).AddTo(this);
        model.CurrentAwakeningLevel.Subscribe(text => currentAwakeningLevel.Text = text).AddTo(this);
        // Empty once the highest level is reached; the caption and the arrow beside it stay.
        model.NextAwakeningLevel.Subscribe(text => nextAwakeningLevel.Text = text).AddTo(this);
        model.MaxAwakeningLevel.Subscribe(text => maxAwakeningLevel.Text = text).AddTo(this);
        // Needs a highest level above zero, so an Arv without awakening levels does not show the
        // tag although its level is not below the highest.
        model.AwakeningCompleted.Subscribe(awakeningCompleted.SetActive).AddTo(this);
        model.UseArvCount.Subscribe(count => useArvCount.Text = $"{count}").AddTo(this);
        model.HaveArvCount.Subscribe(count => haveArvCount.Text = $"{count}").AddTo(this);
        ParameterPresenter_1.Run();
        ParameterPresenter_2.Run();
        // Started without waiting, so that the texts show while the picture still loads.
        Start(() => ShowMaterialIcon());
    }

    /// <summary>
    /// Asks once and does not follow later changes. The details model has to be prepared before
    /// Run: until then it returns null, and the icon stays unfilled.
    /// </summary>
    async Task ShowMaterialIcon()
    {
        if (await model.LoadMaterialArvIcon() is { } icon)
            materialArvIconPresenter.UpdateContent(icon);
    }
}

/// <summary>One line of what a point adds.</summary>
public sealed class ArvAwakeningParameterPresenter : RectComponent
{
    readonly Label name;
    readonly Label value;
    ArvAwakeningParameterModel model = null!;

    public ArvAwakeningParameterPresenter() =>
        Build(
            Row(Line(out name, TextLook.Body).Grow(), Line(out value, TextLook.Risen))
                .Gap(Theme.Unit)
                .Padded(new(16, 0))
                .On(Surface.Chip)
                .Size(height: Theme.FieldHeight)
        );

    public void Initialize(ArvAwakeningParameterModel line) => model = line;

    /// <summary>
    /// Both texts are empty until a point has been chosen, and change with each choice.
    /// </summary>
    public void Run()
    {
        model.Name.Subscribe(text => name.Text = text).AddTo(this);
        model.Value.Subscribe(text => value.Text = text).AddTo(this);
    }
}
