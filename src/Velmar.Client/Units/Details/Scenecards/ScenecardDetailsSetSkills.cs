/*
 * Shows the series a card belongs to as a small grid of buttons and opens the details of the one
 * pressed. The presenter listens to the model's list and passes it to the view, which fills its
 * buttons in order. A click travels the other way: the button sends its series id, the view merges
 * the clicks of its buttons into one stream, and the presenter hands the id to the model.
 * Initialize must come before Run, and before any data, because it hides the buttons that SetData
 * later reveals.
 */
namespace Velmar.ScenecardDetails;

/// <summary>One series' button, which names the series; a rare series has a gilded plate.</summary>
public sealed class ScenecardDetailsSetSkillButtonPresenter : RectComponent
{
    readonly Subject<int> onClick = new();
    readonly ButtonComponent button;
    readonly Label text;
    readonly RectNode disabledImage;
    readonly RectNode rareImage;
    readonly RectNode standardImage;
    /// <summary>
    /// The id sent on a click. It is read at the moment of the click, so one subscription made in
    /// Initialize serves whatever SetData stores later.
    /// </summary>
    int skillId;

    public ScenecardDetailsSetSkillButtonPresenter() =>
        Build(
            Box(
                    Pane(Surface.Well).Fill().As(out disabledImage),
                    Pane(Surface.Chip, SeriesMark()).Fill().As(out standardImage),
                    Pane(Surface.Chip with { Border = Theme.Amber }, SeriesMark()).Fill().As(out rareImage),
                    Row(Line(out text, TextLook.SmallButton).Grow()).Padded(new(36, 0, 12, 0)).Fill()
                )
                .Size(height: 44)
                .Pressable(out button)
        );

    /// <summary>The book on a series' plate, before its name.</summary>
    static RectNode SeriesMark() => Row(Glyph(Glyphs.Book, Theme.Cyan, 18)).Padded(new(12, 0)).Fill();

    public Observable<int> OnClick => onClick;

    /// <summary>
    /// Leaves the button blank and dead until SetData, so a place without a series shows nothing.
    /// </summary>
    public void Initialize()
    {
        button.SetInteractable(false);
        (text.Node.IsActive, disabledImage.IsActive, rareImage.IsActive, standardImage.IsActive) = (
            false,
            false,
            false,
            false
        );
        button.OnClick.Subscribe(_ => onClick.OnNext(skillId)).AddTo(this);
    }

    /// <summary>
    /// Shows one plate only: a rare series turns the rare plate on and the standard one off, any
    /// other the reverse. The button accepts clicks only from here on, when it has an id to send.
    /// </summary>
    public void SetData(int seriesId, string buttonText, bool isRare)
    {
        skillId = seriesId;
        text.Text = buttonText;
        (text.Node.IsActive, standardImage.IsActive, rareImage.IsActive, disabledImage.IsActive) = (
            true,
            !isRare,
            isRare,
            false
        );
        button.SetInteractable(true);
    }
}

/// <summary>The series buttons; a card in more series than there are buttons shows the first ones.</summary>
public sealed class ScenecardDetailsSetSkillView : RectComponent
{
    const int Buttons = 4;

    readonly Subject<int> onClick = new();
    readonly ScenecardDetailsSetSkillButtonPresenter[] buttons;

    public ScenecardDetailsSetSkillView()
    {
        // Created before Build, which places their nodes in the grid.
        buttons = [.. Enumerable.Range(0, Buttons).Select(_ => new ScenecardDetailsSetSkillButtonPresenter())];
        Build(
            Column(
                    // On a panel of its own under the art, as the card's values stand on theirs: a caption on the
                    // screen's picture read as one left loose.
                    Line(TextOf<UnitsText>("SeriesSkills"), TextLook.Caption),
                    Grid(new(216, 44), 2, [.. buttons.Select(button => button.Node)]).Gap(Theme.Unit)
                )
                .Gap(Theme.Unit)
                .Padded(new(16, 12))
                .On(Surface.Hud)
        );
    }

    public Observable<int> OnClickButton => onClick;

    public void Initialize()
    {
        foreach (var button in buttons)
        {
            button.Initialize();
            button.OnClick.Subscribe(onClick.OnNext).AddTo(this);
        }
    }

    public Task AddButtons(IReadOnlyList<(int SeriesId, string Name, bool IsRare)> list)
    {
        // Zip stops at the shorter side. With two series the first two buttons are filled and the
        // others stay hidden; with five, the fifth is dropped. An empty list fills none.
        foreach (var (button, (seriesId, name, isRare)) in buttons.Zip(list))
            button.SetData(seriesId, name, isRare);
        // Nothing is awaited here; the task lets the presenter pass the call to Start.
        return Task.CompletedTask;
    }
}

public sealed class ScenecardDetailsSetSkillPresenter : RectComponent
{
    readonly ScenecardDetailsSetSkillView unitDetailsSkillView;
    ScenecardDetailsSetSkillModel unitDetailsSkillsModel = null!;

    public ScenecardDetailsSetSkillPresenter() => Build(Embed(out unitDetailsSkillView));

    public void Initialize(ScenecardDetailsSetSkillModel model)
    {
        unitDetailsSkillsModel = model;
        unitDetailsSkillView.Initialize();
    }

    /// <summary>
    /// Needs the model from Initialize, as both subscriptions use it. A list is shown only if it is
    /// published while this subscription stands.
    /// </summary>
    public void Run()
    {
        unitDetailsSkillView.OnClickButton.Subscribe(unitDetailsSkillsModel.OpenSkillDetails).AddTo(this);
        unitDetailsSkillsModel
            .SkillViewApplySubject.Subscribe(list => Start(() => unitDetailsSkillView.AddButtons(list)))
            .AddTo(this);
    }
}
