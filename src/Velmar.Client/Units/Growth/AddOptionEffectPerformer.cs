using Velmar.Battles;
using Velmar.Sounds;
using Velmar.Units.OptionEffect;

namespace Velmar.ArvGrowing;

/// <summary>Shows a draw of option effects: light gathers and bursts, the names slide in, and a tap closes it.</summary>
public sealed class AddOptionEffectPerformer : RectComponent
{
    const float BurstTime = 1.68f;
    const float LineStagger = 0.07f;
    const float SlideSeconds = 0.3f;
    const float BandHeight = 480;
    const float RowWidth = 600;
    const float TapTextRise = 70;
    const float TapTextHeight = 28;

    readonly RectNode anchor;
    readonly CanvasGroup anchorGroup = new();
    readonly CanvasGroup backgroundGroup;
    readonly RectNode mainEffect;
    readonly RectNode burst;
    readonly CanvasGroup bandGroup;
    readonly RectNode[] slots = new RectNode[OptionEffectDataFactory.SlotCount];
    readonly RectNode[] rows = new RectNode[OptionEffectDataFactory.SlotCount];
    readonly CanvasGroup[] rowGroups = new CanvasGroup[OptionEffectDataFactory.SlotCount];
    readonly Label[] lines = new Label[OptionEffectDataFactory.SlotCount];
    readonly Label[] values = new Label[OptionEffectDataFactory.SlotCount];
    readonly AtlasImage[] icons = new AtlasImage[OptionEffectDataFactory.SlotCount];
    readonly AtlasImage[] iconPlates = new AtlasImage[OptionEffectDataFactory.SlotCount];
    readonly CanvasGroup tapText;
    readonly Label unitName;
    readonly RectNode tapTextLine;
    readonly ButtonComponent tapButton;
    readonly Subject<Unit> onCompleteAnimation = new();
    IReadOnlyList<OptionEffectData> effects = [];
    Sequence? mainSequence;

    public AddOptionEffectPerformer() =>
        Build(
            Box(
                Box(
                        // The tab stays in sight, dimmed, so that the draw is seen landing on its unit.
                        Box().On(Surface.LiftedScrim).Fill().Touchable().With(out backgroundGroup),
                        Box(
                                Motes(Theme.Cyan, new(900, 600)).At(Anchor.Center),
                                AtlasSprite("glow").Square(520).Tinted(Theme.Cyan).At(Anchor.Center),
                                Flourish(Theme.Amber, 320).At(Anchor.Center).As(out burst)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        Pane(
                                Surface.Band,
                                Column(
                                        Headline(TextOf<UnitsText>("OptionEffectDrawn")).Aligned(Anchor.Center),
                                        Line(out unitName, TextLook.Caption).Aligned(Anchor.Center),
                                        Pane(Surface.Flat(Theme.Amber)).Size(160, 2),
                                        Column([.. Enumerable.Range(0, lines.Length).Select(RowOf)]).Gap(Theme.Unit),
                                        // A slot of its own, in which the prompt can rise without the column
                                        // laying it out again.
                                        Box(
                                                Line(TextOf<UnitsText>("OptionEffectTap"), TextLook.Caption)
                                                    .At(Anchor.Center)
                                                    .With(out tapText)
                                                    .As(out tapTextLine)
                                            )
                                            .Size(width: RowWidth, height: TapTextHeight)
                                    )
                                    .Gap(20)
                                    .Padded(new(0, Theme.Margin))
                                    .At(Anchor.Center),
                                EdgeLine(Anchor.Top, Anchor.TopLeft),
                                EdgeLine(Anchor.Bottom, Anchor.BottomRight)
                            )
                            .Along(Anchor.Center)
                            .Size(height: BandHeight)
                            .With(out bandGroup),
                        Box().Fill().Pressable(out tapButton)
                    )
                    .Fill()
                    .Hidden()
                    .With(anchorGroup)
                    .As(out anchor)
            )
        );

    public Observable<Unit> OnCompleteAnimationAsObservable => onCompleteAnimation;

    public void SetData(IReadOnlyList<OptionEffectData> drawn) => effects = drawn;

    /// <summary>Names the unit that gained the effects, under the title.</summary>
    public void SetUnitName(string name) => (unitName.Text, unitName.Node.IsActive) = (name, name.Length > 0);

    public void Run()
    {
        Reset();
        anchor.IsActive = true;
        AndroidBackKeyManager.Instance.SetBackKeyAction(OnBackKey);
        new SeComponent("SeUnit_Strengthening_Convergence").Play();
        mainSequence = new Sequence()
            .Append(backgroundGroup.FadeTo(1, 0.3f))
            .InsertCallback(0.5f, () => mainEffect.IsActive = true)
            .Insert(0.5f, mainEffect.ScaleTo(0.4f, BurstTime - 0.5f).From(new(1.6f)))
            .InsertCallback(BurstTime, Burst)
            .Insert(BurstTime, mainEffect.ScaleTo(1.4f, 0.3f));
        mainSequence.AppendInterval(3.5f - mainSequence.Duration).Completed = PlayShowTextSequence;
    }

    public void SkipMainEffect() => mainSequence?.Complete(withMemberCallbacks: false);

    protected override void OnCreate() => tapButton.OnClick.Subscribe(this, PlayEndAnimation);

    protected override void OnDestroy()
    {
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(OnBackKey);
    }

    /// <summary>The plate slides inside a fixed slot, so that the column keeps its place.</summary>
    RectNode RowOf(int index) =>
        Box(
                rows[index] = BandRow(
                        Row(
                                Box(
                                        AtlasSprite(out iconPlates[index], fit: ImageFit.Stretch).Fill(),
                                        AtlasSprite(out icons[index]).Fill(new(4, 4))
                                    )
                                    .Square(Theme.FieldHeight - 12),
                                Line(out lines[index], TextLook.Strong, "Effect").Grow(),
                                Line(out values[index], TextLook.Strong).Aligned(Anchor.Right)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Left)
                    )
                    .Size(width: RowWidth)
                    .At(Anchor.Left)
                    .With(out rowGroups[index])
            )
            .Size(RowWidth, Theme.FieldHeight)
            .As(out slots[index], "Slot");

    static RectNode EdgeLine(Vector2 side, Vector2 corner)
    {
        var line = Pane(Surface.Flat(Theme.Amber)).Along(side).Size(height: 4);
        line.Pivot = corner;
        return line;
    }

    void Reset()
    {
        mainSequence?.Kill();
        anchor.IsActive = mainEffect.IsActive = burst.IsActive = tapButton.Node.IsActive = false;
        (anchorGroup.Alpha, backgroundGroup.Alpha, bandGroup.Alpha, tapText.Alpha) = (1, 0, 0, 0);
        foreach (var row in rowGroups)
            row.Alpha = 0;
    }

    void Burst()
    {
        burst.IsActive = true;
        new SeComponent("SeUnit_Strengthening_Diffusion").Play();
    }

    void PlayShowTextSequence()
    {
        (mainSequence, mainEffect.IsActive) = (null, false);
        foreach (var (index, slot) in slots.Index())
            slot.IsActive = index < effects.Count;
        var sequence = new Sequence().Append(bandGroup.FadeTo(1, 0.2f));
        foreach (var (index, (line, effect)) in lines.Zip(effects).Index())
        {
            (line.Text, values[index].Text) = NameAndAmount(effect.Name);
            ShowIcon(index, effect);
            var start = index * LineStagger;
            sequence
                .Insert(start, rows[index].SlideXTo(0, SlideSeconds).From(200))
                .Insert(start, rowGroups[index].FadeTo(1, SlideSeconds));
        }

        var promptTime = effects.Count * LineStagger + SlideSeconds + 0.4f;
        // The prompt rises into place below the names as it fades in.
        sequence.Insert(promptTime, tapTextLine.SlideYTo(0, SlideSeconds).From(TapTextRise));
        sequence.Insert(promptTime, tapText.FadeTo(1, SlideSeconds)).Completed = () => tapButton.Node.IsActive = true;
    }

    /// <summary>
    /// An effect's text ends in its signed amount, as in "Attack +6%": the amount stands in a column of its own at the
    /// row's right, where the amounts of the rows line up.
    /// </summary>
    internal static (string Name, string Amount) NameAndAmount(string text)
    {
        var space = text.LastIndexOf(' ');
        return space > 0 && text[(space + 1)..] is [('+' or '-' or >= '0' and <= '9'), ..] amount
            ? (text[..space], amount)
            : (text, "");
    }

    /// <summary>The same icon as the effect's own everywhere else: its sign on a plate of its colour.</summary>
    void ShowIcon(int index, OptionEffectData effect)
    {
        var (sign, color) = effect.PassiveSkillEffectMaster is { } master
            ? SpriteTables.PassiveSkillIcon.GetData(
                (EPassiveSkillEffectType)master.PassiveSkillEffectType,
                master.CustomizeValue_1
            )
            : (null, default);
        (icons[index].Sprite, iconPlates[index].Sprite) = (
            sign,
            sign is null ? null : SpriteTables.SkillIconBackground.GetSprite(color, isRare: false)
        );
    }

    void PlayEndAnimation()
    {
        tapButton.Node.IsActive = false;
        AndroidBackKeyManager.Instance.ClearBackKeyAction(OnBackKey);
        anchorGroup.FadeTo(0, 0.2f).Completed = () =>
        {
            Reset();
            onCompleteAnimation.OnNext(Unit.Default);
        };
    }

    /// <summary>True lets the key go on to the screen.</summary>
    Task<bool> OnBackKey()
    {
        var isWaiting = tapButton.Node.IsActive;
        if (isWaiting)
            PlayEndAnimation();
        return Task.FromResult(!isWaiting);
    }
}
