/*
 * Plays the reveal of one drawn weapon with three performers: PulvoWeaponResultPerformer owns the
 * timeline and drives one for the background and one for the name, stars and marks. A caller loads
 * pictures with Prepare, hands over the weapon with SetData, then calls Run, or Skip for the end
 * state. The timeline starts the background, charges the black silhouette, and at the flash calls
 * Reveal, which colours the weapon and starts the front. Each performer holds its own
 * mainMotionSequence and kills the old one before a new run. In a rising presentation the
 * background works with a lower rarity until Reveal.
 */
using Stowmere;

namespace Velmar.Pulvo;

/// <summary>The rarity background behind a weapon: its picture, two light lines turning apart, and its effects.</summary>
public sealed class PulvoWeaponResultBackgroundPerformer : RectComponent
{
    readonly RectNode bgImageGroup;
    readonly Image bgImage;
    readonly Shape line01Image = new();
    readonly Shape line02Image = new();
    /// <summary>
    /// Ordered by rarity 2, 3, 4. Prepare fills the pictures by index 0, 1, 2, so a new or moved
    /// entry needs a matching change there.
    /// </summary>
    readonly RarityObjects[] rarityObjects;
    Sequence? mainMotionSequence;
    /// <summary>
    /// Set by Choose and null until the first Run or Skip, so PlayBgEffects before either of them
    /// shows nothing.
    /// </summary>
    RarityObjects? targetRarityObjects;
    int rarity;
    public readonly string Rank02BgSpritePath = "2D/Pulvos/PulvoResult/bg_pulvo_gray";
    public readonly string Rank03BgSpritePath = "2D/Pulvos/PulvoResult/bg_pulvo_blue";
    public readonly string Rank04BgSpritePath = "2D/Pulvos/PulvoResult/bg_pulvo_yellow";
    readonly RectNode canvasGroup;
    readonly Subject<Unit> completedSubject = new();

    public PulvoWeaponResultBackgroundPerformer()
    {
        rarityObjects =
        [
            Entry(2, Theme.Gray, Theme.Text),
            Entry(3, Theme.Blue, Theme.Cyan),
            Entry(4, Theme.Amber, Theme.Text),
        ];
        // The effect groups are siblings of bgImageGroup, not children, so hiding the picture does
        // not hide them and PerformerReset has to turn each one off itself.
        Build(
            Box([
                    Box(
                            SpriteImage(out bgImage, ImageFit.Cover).Fill(),
                            Of(line01Image).Size(2400, 6).At(Anchor.Center),
                            Of(line02Image).Size(2400, 6).At(Anchor.Center)
                        )
                        .Fill()
                        .As(out bgImageGroup),
                    .. rarityObjects.SelectMany(entry => new[] { entry.EffectBgGroup, entry.EffectGroup }),
                ])
                .Fill()
                .As(out canvasGroup)
        );
    }

    /// <summary>
    /// The parent of the picture, lines and effects, so one opacity fades them all together.
    /// PulvoWeaponResultPerformer sets and tweens it; nothing in this class does.
    /// </summary>
    public RectNode CanvasGroup => canvasGroup;

    public Observable<Unit> OnCompletedAsObservable => completedSubject;

    /// <summary>
    /// Follows the last SetData. For a weapon rising from 3 to 4 it is false during the charge and
    /// true once Reveal passes the final rarity.
    /// </summary>
    public bool IsHighRarity => rarity > 3;

    public void Initialize() => PerformerReset();

    /// <summary>
    /// Each picture is stored when its load calls back. Choose copies it into bgImage at that
    /// moment only, so a picture that arrives later is seen from the next Run or Skip.
    /// </summary>
    public void Prepare(IAssetManager assetManager)
    {
        assetManager.Load<Sprite>(Rank02BgSpritePath, sprite => rarityObjects[0].BgSprite = sprite);
        assetManager.Load<Sprite>(Rank03BgSpritePath, sprite => rarityObjects[1].BgSprite = sprite);
        assetManager.Load<Sprite>(Rank04BgSpritePath, sprite => rarityObjects[2].BgSprite = sprite);
    }

    public void SetData(int rarity) => this.rarity = rarity;

    /// <summary>
    /// Choose runs at once, before the sequence plays, so a PlayBgEffects call straight after Run
    /// already finds the new rarity's effects. The opening callback turns on only EffectBgGroup and
    /// leaves EffectGroup as it is.
    /// </summary>
    public void Run()
    {
        PerformerReset();
        Choose();
        // Lets each run tell its completion once: either the callback at 2 seconds does it, or
        // OnComplete does it in its place.
        var signalled = false;
        mainMotionSequence = new Sequence()
            .AppendCallback(() =>
            {
                bgImageGroup.IsActive = true;
                bgImageGroup.Opacity = 0;
                targetRarityObjects?.EffectBgGroup.SetActive(true);
                (line01Image.Node.LocalAngle, line02Image.Node.LocalAngle) = (-2, 2);
                // The picture ends this callback fully opaque and has no fade of its own; a
                // fade-in comes from CanvasGroup.
                bgImageGroup.Opacity = 1;
            })
            .Append(line01Image.Node.TweenOf(Property.Angle, -17, 7))
            .Join(line02Image.Node.TweenOf(Property.Angle, 17, 7))
            .InsertCallback(
                2,
                () =>
                {
                    // Completion is told at 2 seconds while the lines go on turning until 7, so a
                    // listener must not take it to mean that the motion has stopped.
                    signalled = true;
                    completedSubject.OnNext(Unit.Default);
                }
            )
            .OnComplete(() =>
            {
                // Reached without a signal when the sequence is completed before its 2 second
                // callback has run, as Skip can cause. Listeners still hear of the end then.
                if (!signalled)
                    completedSubject.OnNext(Unit.Default);
            })
            .SetLink(this);
    }

    /// <summary>
    /// Called at the flash. It clears all the effect groups first, so only the one chosen by the
    /// last Run or Skip shows, even after the rarity has changed.
    /// </summary>
    public void PlayBgEffects()
    {
        foreach (var entry in rarityObjects)
            entry.EffectGroup.IsActive = false;
        targetRarityObjects?.EffectGroup.SetActive(true);
    }

    public void Skip()
    {
        // Needed because Skip may come without a Run, when no entry has been chosen and bgImage
        // has no picture yet.
        Choose();
        // Completing comes before the assignments below, so whatever the sequence writes as it
        // finishes is overwritten by the end state.
        mainMotionSequence?.Kill(complete: true);
        mainMotionSequence = null;
        bgImageGroup.IsActive = true;
        bgImageGroup.Opacity = 1;
        targetRarityObjects?.EffectGroup.SetActive(true);
        targetRarityObjects?.EffectBgGroup.SetActive(true);
        (line01Image.Node.LocalAngle, line02Image.Node.LocalAngle) = (-17, 17);
    }

    /// <summary>
    /// Kills the sequence without asking it to complete, unlike Skip. The rarity and the loaded
    /// pictures stay, so Run can follow without another Prepare.
    /// </summary>
    public void PerformerReset()
    {
        mainMotionSequence?.Kill();
        mainMotionSequence = null;
        bgImageGroup.IsActive = false;
        foreach (var entry in rarityObjects)
            (entry.EffectGroup.IsActive, entry.EffectBgGroup.IsActive) = (false, false);
    }

    /// <summary>Rarities 1 and 2 share the gray picture, 3 is blue, 4 and above yellow.</summary>
    void Choose()
    {
        // Clamps to the rarities that have an entry: 1 becomes 2, 3 stays 3, and 5 becomes 4. The
        // search below therefore matches one of the three.
        var shown = Math.Max(Math.Min(rarity, 4), 2);
        targetRarityObjects = Array.Find(rarityObjects, entry => entry.Rarity == shown);
        if (targetRarityObjects is null)
            return;
        bgImage.Sprite = targetRarityObjects.BgSprite;
        (line01Image.Color, line02Image.Color) = (targetRarityObjects.LineColors[0], targetRarityObjects.LineColors[1]);
    }

    /// <summary>
    /// The motes become EffectBgGroup, shown from the start of a run, and the flourish becomes
    /// EffectGroup, held back until PlayBgEffects. The first colour tints both of them and one
    /// line; the second colour tints only the other line.
    /// </summary>
    static RarityObjects Entry(int rarity, Color first, Color second) =>
        new(
            rarity,
            Motes(first, new(1334, 750)).Fill(),
            Flourish(first, 300).At(Anchor.Center),
            [first.WithAlpha(0.55f), second.WithAlpha(0.4f)]
        );

    sealed class RarityObjects(int rarity, RectNode effectBgGroup, RectNode effectGroup, Color[] lineColors)
    {
        public int Rarity => rarity;
        public RectNode EffectBgGroup => effectBgGroup;
        public RectNode EffectGroup => effectGroup;
        /// <summary>
        /// Null until the load started in Prepare has delivered.
        /// </summary>
        public Sprite? BgSprite { get; set; }
        public Color[] LineColors => lineColors;
    }
}

/// <summary>The weapon's name, stars, attribute, new mark and evolution piece, which slide in at the reveal.</summary>
public sealed class PulvoWeaponResultFrontPerformer : RectComponent
{
    /// <summary>
    /// Also sets the length of the star cascade in Run. The star positions in the constructor
    /// assume five, with index 2 in the middle.
    /// </summary>
    const int MostStars = 5;

    /// <summary>How wide the name plate is.</summary>
    public const float PlateWidth = 460;

    readonly RectNode newIconGroup;
    readonly RectNode rarityStarGroup;
    readonly RectNode nameGroup;
    readonly RectNode evolutionPieceGroup;
    readonly RectNode newTextImage;
    readonly AtlasImage attributeIconImage;
    readonly RectNode[] rarityStarImages = new RectNode[MostStars];
    readonly RectNode nameTextNode;
    readonly Label nameText;
    /// <summary>
    /// Index 0 serves rarities up to 2, index 1 serves 3, and index 2 serves 4 and above; Run picks
    /// one by clamping.
    /// </summary>
    readonly RectNode[] nameFlareEffects;
    readonly Image evolutionPieceImage;
    readonly RectNode evolutionPieceEffect;
    static readonly string[] attributeIconSprites = ["attribute_1", "attribute_2", "attribute_3"];
    Sequence? mainMotionSequence;
    int rarity;

    // Where the new mark, the name plate and their insides come to rest.
    static readonly Vector2 newIconGroupPos = new(-470, -10);
    static readonly Vector2 nameGroupPos = new(5, -90);
    static readonly Vector2 textNamePos = new(0, 10);
    static readonly Vector2 newIconImagePos = new(20, 110);

    readonly Subject<Unit> completedSubject = new();

    public PulvoWeaponResultFrontPerformer()
    {
        // Five fixed places 46 apart: -92, -46, 0, 46 and 92. SetData hides stars from the right
        // without moving the rest, so rarity 3 fills -92, -46 and 0.
        for (var star = 0; star < MostStars; star++)
            rarityStarImages[star] = Glyph(Glyphs.Star, Theme.Amber, 40).At(Anchor.Center, (star - 2) * 46);
        nameFlareEffects = [Flourish(Theme.Gray, 200), Flourish(Theme.Blue, 260), Flourish(Theme.Amber, 320)];
        // The evolution piece stands outside nameGroup, at 460 / 2 + 90 = 320 across, so it
        // follows a change of PlateWidth but does not slide in with the plate.
        Build(
            Box(
                    Box(Tag(TextOf<PulvoText>("NewMark"), Theme.Crimson).At(Anchor.Center).As(out newTextImage))
                        .Size(240, 80)
                        .At(Anchor.Center)
                        .As(out newIconGroup),
                    Box(rarityStarImages).Size(260, 48).At(Anchor.Center, 0, -160).As(out rarityStarGroup),
                    Box([
                            .. nameFlareEffects.Select(flare => flare.At(Anchor.Center)),
                            Pane(
                                    Surface.Hud,
                                    Row(
                                            AtlasSprite(out attributeIconImage).Square(40),
                                            Line(out nameText, TextLook.Headline)
                                        )
                                        .Gap(16)
                                        .Aligned(Anchor.Center)
                                        .Fill(new(24, 8))
                                )
                                .Size(PlateWidth, 80)
                                .At(Anchor.Center)
                                .As(out nameTextNode),
                        ])
                        .Size(PlateWidth, 80)
                        .At(Anchor.Center)
                        .As(out nameGroup),
                    Box(
                            Flourish(Theme.Amber, 120).At(Anchor.Center).As(out evolutionPieceEffect),
                            SpriteImage(out evolutionPieceImage, ImageFit.Contain).Square(96).At(Anchor.Center)
                        )
                        .Square(120)
                        .At(Anchor.Center, PlateWidth / 2 + 90, -90)
                        .As(out evolutionPieceGroup)
                )
                .Fill()
        );
    }

    public Observable<Unit> OnCompletedAsObservable => completedSubject;

    /// <summary>
    /// True from SetData on for a weapon that ends above 3, even while a rising presentation still
    /// shows the lower rarity behind it.
    /// </summary>
    public bool IsHighRarity => rarity > 3;

    public void Initialize() => PerformerReset();

    /// <summary>
    /// Must come before Run or Skip, as both read the rarity and the piece's picture set here. A
    /// null evolvePieceSprite keeps the whole evolution group hidden in both.
    /// </summary>
    public void SetData(string name, int rarity, int attributeType, bool isNew, Sprite? evolvePieceSprite)
    {
        this.rarity = rarity;
        for (var star = 0; star < MostStars; star++)
            rarityStarImages[star].IsActive = star < rarity;
        newTextImage.IsActive = isNew;
        nameText.Text = name;
        var attribute = GetAttributeIconSprite(attributeType);
        // A type outside 1 to 3, such as 0 or 4, has no mark; the icon is then hidden and keeps
        // its earlier sprite unseen.
        attributeIconImage.Node.IsActive = attribute is not null;
        if (attribute is not null)
            attributeIconImage.SetSprite(attribute);
        evolutionPieceImage.Sprite = evolvePieceSprite;
        evolutionPieceEffect.IsActive = rarity > 3;
    }

    /// <summary>The attribute mark of 1, 2 or 3; none for any other.</summary>
    public static string? GetAttributeIconSprite(int attributeType) =>
        attributeType is >= 1 and <= 3 ? attributeIconSprites[attributeType - 1] : null;

    public void Run()
    {
        PerformerReset();
        // When the last star settles: it starts at 0.25 + 0.07 * 4 = 0.53 and takes 0.3, which
        // gives 0.83 seconds.
        var starsEnd = 0.55f + 0.07f * (MostStars - 1);
        mainMotionSequence = new Sequence()
            .AppendCallback(() =>
            {
                // Starting places far to either side. The slides below carry each group to its
                // fixed resting place, and its inner node follows 0.075 seconds later with a
                // smaller slide of its own.
                Place(newIconGroup, new(-1300, -60), 0);
                Place(newTextImage, new(-140, 95), 0);
                (rarityStarGroup.IsActive, rarityStarGroup.Opacity) = (true, 1);
                Place(nameGroup, new(1290, 5), 0);
                Place(nameTextNode, new(165, -2), 0);
                // Decides whether the piece is seen at all. Its fade and scale are in the sequence
                // either way and have no visible result on a hidden group.
                evolutionPieceGroup.IsActive = evolutionPieceImage.Sprite is not null;
                (evolutionPieceGroup.Opacity, evolutionPieceGroup.LocalScale) = (0, new(2));
                // Off until 0.4 seconds, when the piece starts to appear; it then returns only for
                // rarities above 3.
                evolutionPieceEffect.IsActive = false;
                foreach (var flare in nameFlareEffects)
                    flare.IsActive = false;
                // Only opacity and scale are reset. Which stars are active was settled by SetData,
                // so the cascade also runs on hidden stars without showing them.
                foreach (var star in rarityStarImages)
                    (star.Opacity, star.LocalScale) = (0, new(2));
                // Rarity 1 gives -1 and is raised to 0, 3 gives 1, and 5 gives 3 and is lowered to
                // 2.
                nameFlareEffects[Math.Clamp(rarity - 2, 0, 2)].IsActive = true;
                SeChannel.Play("se_battle_start");
            })
            .Insert(0, nameGroup.FadeTo(1, 0.175f))
            .Insert(0, nameGroup.SlideTo(nameGroupPos, 0.175f))
            .Insert(0.075f, nameTextNode.FadeTo(1, 0.175f))
            .Insert(0.075f, nameTextNode.SlideTo(textNamePos, 0.175f))
            .Insert(0.2f, newIconGroup.FadeTo(1, 0.175f))
            .Insert(0.2f, newIconGroup.SlideTo(newIconGroupPos, 0.175f))
            .Insert(0.275f, newTextImage.FadeTo(1, 0.175f))
            .Insert(0.275f, newTextImage.SlideTo(newIconImagePos, 0.175f))
            .Insert(0.4f, evolutionPieceGroup.FadeTo(1, 0.4f))
            .Insert(0.4f, evolutionPieceGroup.ScaleTo(1, 0.4f).SetEase(Ease.OutQuint))
            .InsertCallback(0.4f, () => evolutionPieceEffect.IsActive = rarity > 3);
        // Each star starts 0.07 seconds after the one before, from 0.25, and shrinks from double
        // size as it fades in.
        foreach (var (index, star) in rarityStarImages.Index())
            mainMotionSequence
                .Insert(0.25f + 0.07f * index, star.FadeTo(1, 0.3f))
                .Insert(0.25f + 0.07f * index, star.ScaleTo(1, 0.3f));
        // The empty callback marks the earliest end: 0.8 is when the evolution piece settles and
        // 0.83 when the last star does, so completion is told at 0.83 seconds.
        mainMotionSequence
            .InsertCallback(MathF.Max(0.8f, starsEnd), () => { })
            .OnComplete(() => completedSubject.OnNext(Unit.Default))
            .SetLink(this);
    }

    public void Skip()
    {
        // Done before the end state is written, so the values below win over anything that
        // completing the sequence sets.
        mainMotionSequence?.Kill(complete: true);
        mainMotionSequence = null;
        // Run turns these groups on only in its opening callback, so a Skip without a Run must do
        // it here.
        foreach (var group in new[] { newIconGroup, rarityStarGroup, nameGroup })
            (group.IsActive, group.Opacity) = (true, 1);
        evolutionPieceGroup.IsActive = evolutionPieceImage.Sprite is not null;
        (evolutionPieceGroup.Opacity, evolutionPieceGroup.LocalScale) = (1, new(1));
        (newIconGroup.AnchoredPosition, nameGroup.AnchoredPosition) = (newIconGroupPos, nameGroupPos);
        (nameTextNode.AnchoredPosition, nameTextNode.Opacity) = (textNamePos, 1);
        (newTextImage.AnchoredPosition, newTextImage.Opacity) = (newIconImagePos, 1);
        evolutionPieceEffect.IsActive = rarity > 3;
        foreach (var flare in nameFlareEffects)
            flare.IsActive = false;
        foreach (var star in rarityStarImages)
            (star.Opacity, star.LocalScale) = (1, new(1));
    }

    /// <summary>
    /// Hides only the outer groups. The name, stars and pictures from SetData stay, so the same
    /// weapon can be run again.
    /// </summary>
    public void PerformerReset()
    {
        mainMotionSequence?.Kill();
        mainMotionSequence = null;
        foreach (var group in new[] { newIconGroup, rarityStarGroup, nameGroup, evolutionPieceGroup })
            group.IsActive = false;
    }

    static void Place(RectNode node, Vector2 position, float opacity)
    {
        node.IsActive = true;
        (node.AnchoredPosition, node.Opacity) = (position, opacity);
    }
}

/// <summary>
/// One weapon from a draw: its silhouette charges up before the rarity background, a white flash shows it in colour,
/// and its name and marks slide in. A rising presentation shows it first at a lower rarity and raises it at the flash.
/// </summary>
public sealed class PulvoWeaponResultPerformer : RectComponent
{
    readonly PulvoWeaponResultBackgroundPerformer bgPerformer;
    readonly PulvoWeaponResultFrontPerformer frontPerformer;
    readonly RectNode weaponGroup;
    readonly Image weaponImage;
    /// <summary>
    /// One entry for each of rarities 1 to 4. Run looks for an exact match here, without the
    /// clamping that the background does.
    /// </summary>
    readonly RarityObjects[] rarityObjects;
    readonly RectNode smokeEffectGroup;
    readonly RectNode bgTransitionImage;
    readonly RectNode transitionWhiteGroup;
    Sequence? mainMotionSequence;
    int rarity;
    /// <summary>
    /// The rarity that the background and the charge effect use until Reveal; equal to rarity when
    /// nothing rises.
    /// </summary>
    int rarityBeforeRising;
    bool isUseFirstAnimation;
    bool isRisingPerformance;
    readonly Subject<Unit> onDisplayBackground = new();
    readonly Subject<Unit> completedSubject = new();

    public PulvoWeaponResultPerformer()
    {
        rarityObjects =
        [
            .. new[] { (1, Theme.Gray), (2, Theme.Gray), (3, Theme.Blue), (4, Theme.Amber) }.Select(
                entry => new RarityObjects(
                    entry.Item1,
                    Flourish(entry.Item2, 260).At(Anchor.Center),
                    Box(Flourish(entry.Item2, 340).At(Anchor.Center), Flourish(Theme.Amber, 200).At(Anchor.Center))
                        .Fill()
                )
            ),
        ];
        // The ink pane follows the background and the weapon so that it can cover them, and the
        // white pane comes last to cover everything at the flash.
        Build(
            Box([
                    Embed(out bgPerformer).Fill(),
                    .. rarityObjects.SelectMany(entry => new[] { entry.NormalEffect, entry.RisingEffect }),
                    // The unit in the middle, its name plate across its foot.
                    Box(SpriteImage(out weaponImage, ImageFit.Contain).Fill())
                        .Size(520, 560)
                        .At(Anchor.Center, 0, 60)
                        .As(out weaponGroup),
                    Motes(Theme.Dim, new(1334, 750)).Fill().As(out smokeEffectGroup),
                    Pane(Surface.Flat(Theme.Ink)).Fill().As(out bgTransitionImage),
                    Embed(out frontPerformer).Fill(),
                    Pane(Surface.Flat(Color.White)).Fill().As(out transitionWhiteGroup),
                ])
                .Fill()
        );
        // The white pane fills the screen, so it must start clear. Run raises it in the 0.2
        // seconds before the reveal and lets it fade over the second after.
        transitionWhiteGroup.Opacity = 0;
    }

    /// <summary>
    /// Told by ShowBackground just before the background starts: at the opening of a plain run, or
    /// 0.94 seconds in with the first animation.
    /// </summary>
    public Observable<Unit> OnDisplayBackground => onDisplayBackground;

    public Observable<Unit> OnCompletedAsObservable => completedSubject;

    public void Initialize() => PerformerReset();

    public void Prepare(IAssetManager assetManager) => bgPerformer.Prepare(assetManager);

    /// <param name="rarityBeforeRising">The rarity shown until the flash; -1 for none.</param>
    public void SetData(
        Sprite? weaponSprite,
        string name,
        int rarity,
        int attributeType,
        bool isNew,
        bool isUseFirstTransitionAnimation,
        bool isRisingPerformance,
        int rarityBeforeRising,
        Sprite? evolvePieceSprite
    )
    {
        this.rarity = rarity;
        // A weapon of rarity 4 rising from 3 gives 3; with -1, or with no rising, it gives 4.
        this.rarityBeforeRising = isRisingPerformance && rarityBeforeRising != -1 ? rarityBeforeRising : rarity;
        (isUseFirstAnimation, this.isRisingPerformance) = (isUseFirstTransitionAnimation, isRisingPerformance);
        // The background gets the earlier rarity and the front the final one. Reveal later
        // overwrites the background's, so call SetData again before replaying a rising
        // presentation.
        bgPerformer.SetData(this.rarityBeforeRising);
        frontPerformer.SetData(name, rarity, attributeType, isNew, evolvePieceSprite);
        weaponImage.Sprite = weaponSprite;
    }

    public void Run()
    {
        mainMotionSequence?.Kill();
        PerformerReset();
        // A rarity outside 1 to 4 finds no entry, and the charge then plays with its sounds but
        // without an effect.
        var charge = Array.Find(rarityObjects, entry => entry.Rarity == rarityBeforeRising);
        // Set at once as well as in the callback, so the ink already covers the screen before the
        // sequence takes its first step.
        bgTransitionImage.Opacity = 1;
        // The charge starts at t0 and the reveal is at t1. With the first animation they are 1.5
        // and 3.5, or 5.0 when rising; without it, 0 and 2.0, or 3.5 when rising.
        var t0 = isUseFirstAnimation ? 1.5f : 0;
        var t1 = t0 + (isRisingPerformance ? 3.5f : 2.0f);
        var sequence = new Sequence().AppendCallback(() =>
        {
            bgPerformer.CanvasGroup.Opacity = 0;
            bgTransitionImage.Opacity = 1;
            (weaponGroup.Opacity, weaponGroup.LocalScale) = (0, new(0.8f));
            // A black tint turns the picture into a silhouette and keeps its outline; Reveal or
            // Skip sets it back to white.
            weaponImage.Color = new(0, 0, 0, 1);
            if (isUseFirstAnimation)
            {
                smokeEffectGroup.IsActive = true;
                SeChannel.Play("se_WEPulvo_transition");
            }
            else
                ShowBackground(fadeSeconds: 0);
        });
        // Starts at 1.5 - 0.56 = 0.94, so the background is fully there at 1.5, just as the ink
        // begins to clear.
        if (isUseFirstAnimation)
            sequence.InsertCallback(t0 - 0.56f, () => ShowBackground(fadeSeconds: 0.56f));
        // Without the first animation or rising, the weapon appears from 0.5 to 2.0, the white
        // rises from 1.8, Reveal comes at 2.0 and completion at 3.0. The front needs 0.83 seconds
        // from the reveal, so it finishes first, while the background's lines may still be
        // turning.
        mainMotionSequence = sequence
            .Insert(t0, bgTransitionImage.FadeTo(0, 0.84f))
            .InsertCallback(
                t0,
                () => (isRisingPerformance ? charge?.RisingEffect : charge?.NormalEffect)?.SetActive(true)
            )
            .InsertCallback(
                t0 + 1.3f,
                () =>
                    SeChannel.Play(
                        isRisingPerformance ? "se_WEPulvo_charge_rarityUp"
                        : rarity > 3 ? "se_WEPulvo_charge_rarity-4orMore"
                        : "se_WEPulvo_charge_rarity-3orLess"
                    )
            )
            .Insert(t1 - 1.5f, weaponGroup.FadeTo(1, 1.5f))
            .Insert(t1 - 1.5f, weaponGroup.ScaleTo(1, 1.5f))
            .Insert(t1 - 0.2f, transitionWhiteGroup.FadeTo(1, 0.2f))
            .InsertCallback(t1, Reveal)
            .Insert(t1, transitionWhiteGroup.FadeTo(0, 1.0f))
            .OnComplete(() => completedSubject.OnNext(Unit.Default))
            .SetLink(this);
    }

    /// <summary>The end state at once; the completion is told if the presentation was still running.</summary>
    public void Skip()
    {
        // Ended before the other performers are skipped, because a Reveal run on completion would
        // start new motions in them, which their own Skip then ends.
        mainMotionSequence?.Kill(complete: true);
        mainMotionSequence = null;
        bgPerformer.Skip();
        // Needed when Skip comes before ShowBackground, while the background is still transparent.
        bgPerformer.CanvasGroup.Opacity = 1;
        frontPerformer.Skip();
        (bgTransitionImage.Opacity, transitionWhiteGroup.Opacity, smokeEffectGroup.IsActive) = (0, 0, false);
        weaponImage.Color = Color.White;
        weaponGroup.Opacity = 1;
        weaponGroup.LocalScale = new(1);
        HideEffects();
    }

    /// <summary>
    /// Also resets both inner performers, so no motion of theirs outlives this one. It hides the
    /// weapon but keeps what SetData stored.
    /// </summary>
    public void PerformerReset()
    {
        mainMotionSequence?.Kill();
        mainMotionSequence = null;
        bgPerformer.PerformerReset();
        frontPerformer.PerformerReset();
        smokeEffectGroup.IsActive = false;
        HideEffects();
        weaponGroup.Opacity = 0;
    }

    void ShowBackground(float fadeSeconds)
    {
        onDisplayBackground.OnNext(Unit.Default);
        bgPerformer.Run();
        SeChannel.Play("se_WEPulvo_photosphere");
        // The fade is a tween outside mainMotionSequence, so killing that sequence does not stop
        // it. It ends at 1, the value that Skip sets too.
        if (fadeSeconds <= 0)
            bgPerformer.CanvasGroup.Opacity = 1;
        else
            bgPerformer.CanvasGroup.FadeTo(1, fadeSeconds).SetLink(this);
    }

    /// <summary>
    /// Runs at t1, when the white pane is at its fullest, so the change of background and tint
    /// happens behind it.
    /// </summary>
    void Reveal()
    {
        if (isRisingPerformance)
        {
            // SetData must come before Run, which picks the picture and line colours from it. This
            // second run also tells the background's completion again, 2 seconds later.
            bgPerformer.SetData(rarity);
            bgPerformer.Run();
        }
        // Has to follow the Run above, whose reset would turn the effect off again.
        bgPerformer.PlayBgEffects();
        frontPerformer.Run();
        weaponImage.Color = Color.White;
        SeChannel.Play(rarity > 3 ? "se_pulvo_nameInsert_rarity-4orMore" : "se_pulvo_nameInsert_rarity-3orLess");
        SeChannel.Play("se_pulvo_result");
    }

    void HideEffects()
    {
        foreach (var entry in rarityObjects)
            (entry.NormalEffect.IsActive, entry.RisingEffect.IsActive) = (false, false);
    }

    sealed record RarityObjects(int Rarity, RectNode NormalEffect, RectNode RisingEffect);
}

/// <summary>The alpha of a layer and all under it, and the turn of a line, as the presentation sets and tweens them.</summary>
file static class LayerShortcuts
{
    /// <summary>
    /// Reads and writes go through the same Property that the tweens use, so a value set directly
    /// is where the next fade or turn starts.
    /// </summary>
    extension(Node node)
    {
        public float Opacity
        {
            get => Property.Opacity.Read(node);
            set => Property.Opacity.Write(node, value);
        }

        public float LocalAngle
        {
            get => Property.Angle.Read(node);
            set => Property.Angle.Write(node, value);
        }

        public ValueTween<float> FadeTo(float alpha, float duration) => node.TweenOf(Property.Opacity, alpha, duration);
    }
}
