using Velmar.Battles;
using Velmar.Sounds;
using Velmar.Units.OptionEffect;

namespace Velmar.ArvGrowing;

/// <summary>Shows a draw of option effects: light gathers and bursts, the names slide in, and a tap closes it.</summary>
public sealed partial class AddOptionEffectPerformer : RectComponent
{
    const float BurstTime = 1.68f;
    const float LineStagger = 0.07f;
    const float SlideSeconds = 0.3f;
    const float TapTextRise = 70;
    readonly CanvasGroup anchorGroup = new();
    readonly RectNode[] slots = new RectNode[OptionEffectDataFactory.SlotCount];
    readonly RectNode[] rows = new RectNode[OptionEffectDataFactory.SlotCount];
    readonly CanvasGroup[] rowGroups = new CanvasGroup[OptionEffectDataFactory.SlotCount];
    readonly Label[] lines = new Label[OptionEffectDataFactory.SlotCount];
    readonly Label[] values = new Label[OptionEffectDataFactory.SlotCount];
    readonly AtlasImage[] icons = new AtlasImage[OptionEffectDataFactory.SlotCount];
    readonly AtlasImage[] iconPlates = new AtlasImage[OptionEffectDataFactory.SlotCount];
    readonly Subject<Unit> onCompleteAnimation = new();
    IReadOnlyList<OptionEffectData> effects = [];
    Sequence? mainSequence;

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
            // An empty slot is faint, as on the tab.
            line.Color = effect.HasData ? Theme.Text : Theme.Dim;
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
