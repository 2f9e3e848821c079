using Velmar.Lock;
using Velmar.PassiveSkillIcon;
using Velmar.Units.OptionEffect;
using PassiveIcon = Velmar.Decks.PassiveSkillIconPresenter;

namespace Velmar.Units;

/// <summary>One line of a stats block: its caption, its value and the mark of a value that cannot change.</summary>
public sealed class UnitStatusLineView : RectComponent
{
    readonly Label titleText;
    readonly Label valueText;
    readonly RectNode fixedParam;

    /// <summary>A line's height on a screen of the canvas's least height.</summary>
    public const float LineHeight = 38;

    /// <summary>The most that a taller screen makes of a line, which still reads as one row of a table.</summary>
    public const float RoomyLineHeight = 72;

    public UnitStatusLineView(bool isOdd) =>
        Build(
            Row(
                    Line(out titleText, TextLook.Caption).Grow(),
                    Glyph(Glyphs.Lock, Theme.Amber, 16).Hidden().As(out fixedParam),
                    Line(out valueText, TextLook.Strong)
                )
                .Gap(Theme.Unit)
                .Padded(new(16, 0))
                .On(isOdd ? Surface.BandRow : Surface.Flat(Theme.Steel.WithAlpha(0.35f)))
                .Size(height: LineHeight)
        );

    public string TitleText => titleText.Text;

    public void SetTitle(string text) => titleText.Text = text;

    public void SetText(string text) => valueText.Text = text;

    public void SetFixed(bool valueFixed) => fixedParam.IsActive = valueFixed;
}

/// <summary>
/// The lines of a stats block, made on the first pass and rewritten in place after it. Arvs and pilots find a line again
/// by its caption; scene cards, whose captions change with their bonuses, by its place, skipping the bonuses they lack.
/// </summary>
public abstract class UnitStatusLinesPresenter : RectComponent
{
    readonly ButtonComponent? plusButton;
    readonly RectNode statusRootTrans;

    /// <summary>Builds a line of the lighter band: the second, fourth and so on.</summary>
    protected readonly Func<UnitStatusLineView> statusEvenLineTemplate = () => new UnitStatusLineView(isOdd: false);

    /// <summary>Builds a line of the darker band: the first, third and so on.</summary>
    protected readonly Func<UnitStatusLineView> statusOddLineTemplate = () => new UnitStatusLineView(isOdd: true);

    readonly List<UnitStatusLineView> statusLineViewList = [];
    UnitDetailsStatusModel unitDetailsStatusModel = null!;
    int createCount;

    /// <param name="withPlusButton">
    /// Whether the block has the plus button, whose tap goes to the model. No screen gives that tap a task yet, so the
    /// button stays out of sight rather than stand on the block doing nothing.
    /// </param>
    protected UnitStatusLinesPresenter(bool withPlusButton)
    {
        var lines = Column().As(out statusRootTrans);
        if (!withPlusButton)
        {
            Build(lines);
            return;
        }
        Build(Column(lines, IconButton(out ButtonComponent plus, Glyphs.Plus, nameof(plusButton)).Hidden()));
        plusButton = plus;
    }

    /// <summary>The lines made so far, in the order they stand.</summary>
    public IReadOnlyList<UnitStatusLineView> StatusLineViewList => statusLineViewList;

    /// <summary>The lines that the block shows of a set; none of a set of another kind.</summary>
    protected abstract IEnumerable<StatusLineParam> LinesOf(IUnitStatusParam param);

    protected virtual bool IsFoundByTitle => true;

    public void Initialize(UnitDetailsStatusModel model) => unitDetailsStatusModel = model;

    public void Run()
    {
        unitDetailsStatusModel.UnitStatusParam.WhereNotNull().Subscribe(ApplyViews).AddTo(this);
        plusButton?.OnClick.Subscribe(_ => unitDetailsStatusModel.Click()).AddTo(this);
    }

    public void ApplyViews(IUnitStatusParam param)
    {
        createCount = 0;
        foreach (var line in LinesOf(param))
            ApplyView(line);
    }

    public void ApplyView(StatusLineParam line)
    {
        if (!IsFoundByTitle && string.IsNullOrEmpty(line.Title))
            return;
        var index = createCount++;
        var view = IsFoundByTitle
            ? statusLineViewList.FirstOrDefault(made => made.TitleText == line.Title)
            : statusLineViewList.ElementAtOrDefault(index);
        if (view is null)
        {
            view = createCount % 2 == 1 ? statusOddLineTemplate() : statusEvenLineTemplate();
            statusRootTrans.AddChild(view.Node);
            statusLineViewList.Add(view);
            if (!IsFoundByTitle)
                view.SetFixed(line.IsFixed);
        }
        else if (!IsFoundByTitle)
            view.SetFixed(line.IsFixed);
        view.SetTitle(line.Title);
        view.SetText(line.Value);
    }
}

/// <summary>The level, the bar of experience within it, and the overlimit step.</summary>
public sealed class UnitDetailsLevelPresenter : RectComponent
{
    readonly Label currentLevelText;
    readonly Label maxLevelText;
    readonly Label currentExpText;
    readonly Label nextLevelExpText;
    readonly RectNode expTextRootObject;
    readonly Shape expSlider;
    readonly Label breakLevelLimitText;
    readonly AtlasImage breakLevelLimitBackImage;
    UnitDetailsLevelModel model = null!;
    (int Min, int Max, int Value) bar = (0, 1, 0);

    public UnitDetailsLevelPresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<UnitsText>("Level"), TextLook.Caption),
                            Line(out currentLevelText, TextLook.KeyNumber),
                            Line("/", TextLook.Caption),
                            Line(out maxLevelText, TextLook.Strong),
                            Box().Grow(),
                            // The limit steps taken, named: a bare number in a box said nothing.
                            Row(
                                    Line(TextOf<UnitsText>("Overlimit"), TextLook.Caption),
                                    Box(
                                            AtlasSprite(out breakLevelLimitBackImage).Fill(),
                                            Line(out breakLevelLimitText, TextLook.Overlaid)
                                                .Aligned(Anchor.Center)
                                                .Fill()
                                        )
                                        .Size(56, 40)
                                )
                                .Gap(6)
                        )
                        .Gap(6),
                    Gauge(out expSlider, Theme.Cyan),
                    Row(
                            Line(TextOf<UnitsText>("Exp"), TextLook.SmallCaption).Grow(),
                            Line(out currentExpText, TextLook.Caption),
                            Line("/", TextLook.SmallCaption),
                            Line(out nextLevelExpText, TextLook.Caption)
                        )
                        .Gap(4)
                        .As(out expTextRootObject)
                )
                .Gap(6)
        );

    public void Initialize(UnitDetailsLevelModel levelModel) => model = levelModel;

    public void Run()
    {
        model.CurrentLevel.Subscribe(level => currentLevelText.Text = $"{level:D2}").AddTo(this);
        model.MaxLevel.Subscribe(level => maxLevelText.Text = $"{level:D2}").AddTo(this);
        model.CurrentLevelRequireExp.Subscribe(min => ShowBar(bar with { Min = min })).AddTo(this);
        model
            .NextLevelRequireExp.Subscribe(max =>
            {
                nextLevelExpText.Text = $"{max}";
                ShowBar(bar with { Max = max });
            })
            .AddTo(this);
        model
            .CurrentExp.Subscribe(exp =>
            {
                currentExpText.Text = $"{exp}";
                ShowBar(bar with { Value = exp });
            })
            .AddTo(this);
        model.OverLimitLevel.Subscribe(level => breakLevelLimitText.Text = $"{level}").AddTo(this);
        model
            .OverLimitLevelStepImageName.Where(text => !string.IsNullOrEmpty(text))
            .Subscribe(breakLevelLimitBackImage.SetSprite)
            .AddTo(this);
        model.IsMaxLevel.Subscribe(SetExpStatus).AddTo(this);
    }

    public void SetExpStatus(bool isMaxLevel) => expTextRootObject.IsActive = !isMaxLevel;

    void ShowBar((int Min, int Max, int Value) next)
    {
        bar = next;
        var span = Math.Max(1, bar.Max - bar.Min);
        expSlider.FillAmount = Math.Clamp((bar.Value - bar.Min) / (float)span, 0, 1);
    }
}

/// <summary>The link level, with the growth button of links.</summary>
public sealed class UnitDetailsLinkLevelPresenter : RectComponent
{
    readonly LockButtonComponent strengthenButton;
    readonly Label linkLevelText;
    UnitDetailsLinkLevelModel model = null!;

    public UnitDetailsLinkLevelPresenter() =>
        Build(
            Row(
                    Line(TextOf<UnitsText>("LinkLevel"), TextLook.Caption).Grow(),
                    Line(out linkLevelText, TextLook.Strong),
                    IconButton(out strengthenButton, Glyphs.ChevronRight)
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(UnitDetailsLinkLevelModel linkModel) => model = linkModel;

    public void Run()
    {
        strengthenButton.OnClick.Subscribe(_ => model.Click()).AddTo(this);
        strengthenButton.Initialize(model.StrengthenLockPopupModel);
        strengthenButton.SetInteractable(model.StrengthenLockPopupModel.IsUnlocked);
        model.LinkLevel.Subscribe(level => linkLevelText.Text = $"{level}").AddTo(this);
    }
}

/// <summary>A battle type's mark and name.</summary>
public sealed class UnitDetailsBattleTypePresenter : RectComponent
{
    readonly AtlasImage battleTypeImage;
    readonly Label battleTypeText;
    UnitDetailsBattleTypeModel model = null!;

    public UnitDetailsBattleTypePresenter() =>
        Build(Row(AtlasSprite(out battleTypeImage).Square(28), Line(out battleTypeText, TextLook.Caption)).Gap(6));

    public void Initialize(UnitDetailsBattleTypeModel battleTypeModel) => model = battleTypeModel;

    public void Run()
    {
        model.BattleType.Where(text => !string.IsNullOrEmpty(text)).Subscribe(battleTypeImage.SetSprite).AddTo(this);
        model
            .BattleTypeText.Where(text => !string.IsNullOrEmpty(text))
            .Subscribe(text => battleTypeText.Text = text)
            .AddTo(this);
    }
}

/// <summary>A unit's story, scrolled when it is long: the column under it hugs the text, so it scrolls as far as that.</summary>
public sealed class UnitDetailsProfilePresenter : RectComponent
{
    readonly Label profileText;
    UnitDetailsProfileModel model = null!;

    public UnitDetailsProfilePresenter() =>
        Build(
            Scrolling(
                out _,
                Column(Paragraph(out profileText, TextLook.Body).Aligned(Anchor.TopLeft)).Padded(new(0, 4))
            )
        );

    public void Initialize(UnitDetailsProfileModel profileModel) => model = profileModel;

    public void Run() =>
        model
            .FlavorText.Where(text => !string.IsNullOrEmpty(text))
            .Subscribe(text => profileText.Text = text)
            .AddTo(this);
}

/// <summary>
/// What makes a skill button one: the number that its taps name, its level and the mark of a skill that cannot change.
/// It works on parts of the view that it sits on, any of which but the mark may be missing.
/// </summary>
public sealed class UnitDetailsSkillButtonView(
    ButtonComponent? skillButton,
    AtlasImage? skillImage,
    Label? levelText,
    RectNode fixedIcon
) : RectComponent
{
    readonly Subject<int> onClick = new();

    public Observable<int> OnClickSkillButton => onClick;

    /// <summary>The skill's picture, for a button that shows one of the atlas.</summary>
    public AtlasImage? SkillImage => skillImage;

    /// <summary>Every tap names the number given here, whichever place the button takes.</summary>
    public void Initialize(int buttonNum) => skillButton?.OnClick.Subscribe(_ => onClick.OnNext(buttonNum)).AddTo(this);

    public void SetLevel(int level)
    {
        if (levelText is not null)
            levelText.Text = Formats.Plain(level);
    }

    public void IsFixed(bool value) => fixedIcon.IsActive = value;
}

/// <summary>A passive skill's button: the skill's icon, which takes the taps, with its level and fixed mark over it.</summary>
public sealed class UnitDetailsPassiveSkillButtonView : RectComponent
{
    readonly PassiveIcon passiveSkillIconPresenter;
    readonly UnitDetailsSkillButtonView skillButtonView;
    readonly Label levelText;
    readonly RectNode fixedIcon;

    public UnitDetailsPassiveSkillButtonView()
    {
        Build(
            Box(
                Embed(out passiveSkillIconPresenter).Fill(),
                Line(out levelText, TextLook.Overlaid).At(Anchor.BottomRight, -4),
                Glyph(Glyphs.Lock, Theme.Amber, 16).At(Anchor.TopRight, -2, -2).Hidden().As(out fixedIcon)
            )
        );
        Node.With(skillButtonView = new(passiveSkillIconPresenter.Button, null, levelText, fixedIcon));
    }

    public UnitDetailsSkillButtonView SkillButtonView => skillButtonView;

    public void Initialize(int buttonNum)
    {
        skillButtonView.Initialize(buttonNum);
        passiveSkillIconPresenter.Initialize();
    }

    public void SetupPassiveSkillIcon(PassiveSkillIconModel passiveSkillIconModel) =>
        passiveSkillIconPresenter.UpdateContent(passiveSkillIconModel);
}

/// <summary>A row of up to three skill buttons, all of which open the one dialog of the row.</summary>
public abstract class UnitDetailsSkillPanelPresenter : RectComponent
{
    protected readonly RectNode buttonsRoot;
    protected readonly Dictionary<int, UnitDetailsPassiveSkillButtonView> skillsViewList = [];
    protected UnitDetailsSkillsModel unitDetailsSkillsModel = null!;

    /// <summary>
    /// The caption at the row's start and the buttons at its end, as the column's other rows set their values, so that
    /// the buttons do not hug the caption's edge with the column's far half empty.
    /// </summary>
    protected UnitDetailsSkillPanelPresenter(string captionKey) =>
        Build(
            Row(
                    Line(TextOf<UnitsText>(captionKey), TextLook.Caption).Grow(),
                    Row().Gap(Theme.Unit).Size(height: Theme.SkillIconSize).As(out buttonsRoot)
                )
                .Gap(Theme.Unit)
        );

    public void Initialize(UnitDetailsSkillsModel model)
    {
        unitDetailsSkillsModel = model;
        for (var index = 0; index < UnitDetailsSkillsModel.SkillCountMax; index++)
        {
            var button = new UnitDetailsPassiveSkillButtonView();
            buttonsRoot.AddChild(button.Node.Size(Theme.SkillIconSize, Theme.SkillIconSize));
            button.Initialize(0);
            button.SkillButtonView.OnClickSkillButton.Subscribe(model.OpenSkillDetails).AddTo(this);
            button.Node.IsActive = false;
            skillsViewList[index] = button;
        }
    }

    public virtual void Run() => unitDetailsSkillsModel.SkillViewApplySubject.Subscribe(ApplyData).AddTo(this);

    public void ApplyData(IReadOnlyDictionary<int, IOpenInfoDetailsArgs> infoArgsList)
    {
        foreach (var button in skillsViewList.Values)
            button.Node.IsActive = false;
        if (infoArgsList.TryGetValue(0, out var args))
            Fill(args);
    }

    protected abstract void Fill(IOpenInfoDetailsArgs args);

    protected static PassiveSkillIconModel IconOf(PassiveSkillParameter skill) => new(new PassiveSkillIconData(skill));
}

/// <summary>The characteristic skills, each with its level, a fixed one marked; a missing one leaves its place empty.</summary>
public sealed class UnitDetailsCharacteristicSkillPresenter(string captionKey)
    : UnitDetailsSkillPanelPresenter(captionKey)
{
    public UnitDetailsCharacteristicSkillPresenter()
        : this("CharacteristicSkills") { }

    public override void Run()
    {
        base.Run();
        unitDetailsSkillsModel.IsVisible.Subscribe(visible => buttonsRoot.IsActive = visible).AddTo(this);
    }

    protected override void Fill(IOpenInfoDetailsArgs args)
    {
        var skills = ((CharacteristicSkillDetailsDialogArgs)args).CharacteristicSkillNumberList;
        foreach (var (index, (skill, _)) in skills.Take(UnitDetailsSkillsModel.SkillCountMax).Index())
        {
            if (!skill.HasData)
                continue;
            var button = skillsViewList[index];
            button.SetupPassiveSkillIcon(IconOf(skill));
            button.SkillButtonView.SetLevel(skill.SkillLevel);
            button.SkillButtonView.IsFixed(skill.IsFixed);
            button.Node.IsActive = true;
        }
    }
}

/// <summary>The link skills, which have no level of their own.</summary>
public sealed class UnitDetailsLinkCharacteristicSkillPresenter() : UnitDetailsSkillPanelPresenter("LinkSkills")
{
    protected override void Fill(IOpenInfoDetailsArgs args)
    {
        foreach (
            var (index, skill) in ((LinkCharacteristicSkillDetailsDialogArgs)args)
                .CharacteristicSkillList.Take(UnitDetailsSkillsModel.SkillCountMax)
                .Index()
        )
        {
            var button = skillsViewList[index];
            button.SetupPassiveSkillIcon(IconOf(skill));
            button.Node.IsActive = true;
        }
    }
}

/// <summary>One option effect's name.</summary>
public sealed class UnitDetailsOptionLineView : RectComponent
{
    readonly Label titleText;

    public UnitDetailsOptionLineView() =>
        Build(
            Row(Glyph(Glyphs.Diamond, Theme.Cyan, 16), Line(out titleText, TextLook.Body).Grow())
                .Gap(6)
                .Size(height: 30)
        );

    public void SetTitle(string text) => titleText.Text = text;
}

/// <summary>The option effects by slot, or a note that there are none, with the growth button of options.</summary>
public sealed class UnitDetailsOptionPresenter : RectComponent
{
    readonly LockButtonComponent arvOptionStrengthenButton;
    readonly RectNode optionTextListRootObj;
    readonly RectNode nothingOptionAttentionTextRootObj;
    readonly Dictionary<int, UnitDetailsOptionLineView> optionEffectViewList = [];
    UnitDetailsOptionModel model = null!;

    readonly UnitDetailsOptionLineView[] lines = [new(), new(), new(), new()];

    public UnitDetailsOptionPresenter()
    {
        Build(
            Column(
                    Row(
                            Line(TextOf<UnitsText>("OptionEffects"), TextLook.Caption).Grow(),
                            IconButton(out arvOptionStrengthenButton, Glyphs.ChevronRight)
                        )
                        .Gap(Theme.Unit),
                    Column([.. lines.Select(line => line.Node)]).As(out optionTextListRootObj),
                    // The empty list says so in the well that its lines would fill, not loose under the caption.
                    Row(Line(TextOf<UnitsText>("NoOptionEffect"), TextLook.Quiet))
                        .Padded(new(12, 8))
                        .On(Surface.Well)
                        .As(out nothingOptionAttentionTextRootObj)
                )
                .Gap(4)
        );
    }

    public void Initialize(UnitDetailsOptionModel optionModel)
    {
        model = optionModel;
        foreach (var (index, line) in lines.Where(line => line.Node.IsActive).Index())
            optionEffectViewList[index] = line;
    }

    public void Run()
    {
        arvOptionStrengthenButton.OnClick.Subscribe(_ => model.Click()).AddTo(this);
        arvOptionStrengthenButton.Initialize(model.OptionLockPopupModel);
        arvOptionStrengthenButton.SetInteractable(model.OptionLockPopupModel.IsUnlocked);
        model.ApplyOptionDataSubject.Subscribe(ApplyView).AddTo(this);
    }

    public void ApplyView(IReadOnlyDictionary<int, OptionEffectData> optionEffectDataList)
    {
        optionTextListRootObj.IsActive = optionEffectDataList.Count > 0;
        nothingOptionAttentionTextRootObj.IsActive = optionEffectDataList.Count < 1;
        if (optionEffectDataList.Count < 1)
            return;
        foreach (var line in optionEffectViewList.Values)
            line.Node.IsActive = false;
        foreach (var (index, effect) in optionEffectDataList)
            if (optionEffectViewList.TryGetValue(index, out var line))
            {
                line.Node.IsActive = true;
                line.SetTitle(effect.Name);
            }
    }
}
