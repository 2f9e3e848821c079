/*
 * Plays the cover in three timed phases: the left half of the logo shakes, then the right half,
 * then the whole logo shakes and throbs while its streak jumps. Initialize picks the sprites and
 * ResetAnimation clears the cover for a play. PlayIn and PlayOut both go through Play, which waits
 * on a flag that AnimIn or AnimOut sets as its last step. FlipBlood runs beside AnimIn and turns
 * the splatter frames on its own, slower clock.
 */
namespace Velmar;

/// <summary>A story's logo over its place, which arrives in two halves and then whole, shaking in steps like old film.</summary>
public sealed partial class SceneLoadingBPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly RectNode transLogo;
    readonly RectNode[] transLogoChar;
    readonly RectNode transLine;
    readonly CanvasGroup rootCanvasGroup;
    readonly CanvasGroup logoCanvasGroup;
    readonly CanvasGroup[] logoCharCanvasGroup;
    readonly CanvasGroup[] bloodCanvasGroup;
    /// <summary>
    /// Kept between plays, so the splatter goes on from the frame where the last play stopped.
    /// </summary>
    int bloodIndex;
    /// <summary>
    /// Seconds for the left half, the right half and the whole logo. Their sum, 1 second, also
    /// limits FlipBlood.
    /// </summary>
    readonly float[] durations = [0.25f, 0.25f, 0.5f];
    readonly float strength = 5;
    readonly float strengthScale = 0.1f;
    readonly int vibrato = 30;
    readonly float randomness = 1;
    readonly float baseScaleRate = 1.25f;
    float valueScaleRate;
    readonly int updateTargetFrameRate = 24;
    readonly int updateTargetFrameRate_Blood = 12;
    /// <summary>
    /// Slot 0 times the position shake and slot 1 the scale shake; they run at once, and in one
    /// slot their counts would add up.
    /// </summary>
    readonly float[] updateTimes = new float[2];
    bool isCompleteIn;
    bool isCompleteOut;
    readonly string[] sprites = [Logos.Quorinth, Logos.SideStory];
    readonly Image atlasImage;
    readonly Shape imageScreenNoise;

    const float LeastBlur = 0.1f;
    const float MostBlur = 0.6f;

    /// <summary>The spread, in canvas units, of a blur factor of 1; the logo's image carries its own blur.</summary>
    const float FullBlur = 10;

    /// <summary>The place behind each logo: the city for its own stories, the frontier for the side stories.</summary>
    static readonly string[] scenes = [Logos.QuorinthScene, Logos.FrontierScene];

    readonly Image sceneImage;

    /// <summary>
    /// The values index both sprites and scenes, so a new logo needs an entry at the same place in
    /// each array.
    /// </summary>
    public enum LogoType
    {
        Quorinth,
        SideStory,
    }

    public enum Type
    {
        In,
        Out,
    }

    public void Initialize(LogoType logoType)
    {
        var logo = atlasImage.Sprite = Logos.Find(sprites[(int)logoType]);
        sceneImage.Sprite = Logos.FindScene(scenes[(int)logoType]);
        // For a logo rect 400 wide, each half is 200 wide at full height: part 0 starts at the
        // left edge and part 1 starts 200 further right.
        var half = logo.Rect.Size with { X = logo.Rect.Width / 2 };
        foreach (var (index, part) in transLogoChar.Index())
            part.Require<Image>().Sprite = logo with
            {
                Rect = new(logo.Rect.Min + new Vector2(index * half.X, 0), half),
                Density = logo.Density / 2,
            };
    }

    public void ResetAnimation()
    {
        rootCanvasGroup.Alpha = logoCanvasGroup.Alpha = 0;
        Array.ForEach(bloodCanvasGroup, frame => frame.Alpha = 0);
        (isCompleteIn, isCompleteOut) = (false, false);
        transLogo.AnchoredPosition = Vector2.Zero;
        Swell(scale: 1, blur: 0);
    }

    public async Task PlayIn()
    {
        Node.IsActive = true;
        await Play(Type.In);
    }

    public async Task PlayOut()
    {
        await Play(Type.Out);
        Node.IsActive = false;
    }

    async Task Play(Type type)
    {
        switch (type)
        {
            case Type.In:
                Start(() => AnimIn());
                // The token ends the wait if the view is destroyed before AnimIn can set its flag.
                await Wait.Until(() => isCompleteIn, DestroyToken);
                break;
            case Type.Out:
                AnimOut();
                await Wait.Until(() => isCompleteOut, DestroyToken);
                break;
        }
        // AnimOut finishes at once, so this is what makes PlayOut last at least a frame before it
        // switches the node off.
        await Wait.NextFrame();
    }

    /// <summary>The logo goes at once: the new screen is already there behind it.</summary>
    void AnimOut()
    {
        isCompleteOut = false;
        rootCanvasGroup.Alpha = logoCanvasGroup.Alpha = 0;
        isCompleteOut = true;
    }

    async Task AnimIn()
    {
        isCompleteIn = false;
        (rootCanvasGroup.Alpha, logoCharCanvasGroup[0].Alpha, logoCharCanvasGroup[1].Alpha) = (1, 1, 0);
        (logoCanvasGroup.Alpha, imageScreenNoise.Enabled) = (0, true);
        Array.ForEach(bloodCanvasGroup, frame => frame.Alpha = 0);
        // Started without an await, so that the splatter runs alongside the three phases instead
        // of delaying them.
        Start(() => FlipBlood());

        await SteppedShake(durations[0], strength, offset => transLogoChar[0].AnchoredPosition = offset);
        (transLogoChar[0].AnchoredPosition, logoCharCanvasGroup[0].Alpha, logoCharCanvasGroup[1].Alpha) = (
            Vector2.Zero,
            0,
            1
        );

        await SteppedShake(durations[1], strength, offset => transLogoChar[1].AnchoredPosition = offset);
        (transLogoChar[1].AnchoredPosition, logoCharCanvasGroup[1].Alpha, logoCanvasGroup.Alpha) = (Vector2.Zero, 0, 1);
        Swell(baseScaleRate, LeastBlur);

        var previous = Vector2.Zero;
        // Each shake puts its own value back to rest when it ends, so the flag goes up only once
        // position, scale and blur have all settled.
        await Task.WhenAll(ShakePosition(), ShakeScale());
        imageScreenNoise.Enabled = false;
        isCompleteIn = true;

        async Task ShakePosition()
        {
            await SteppedShake(durations[2], strength, Jolt, timer: 0);
            transLogo.AnchoredPosition = Vector2.Zero;
        }

        async Task ShakeScale()
        {
            await SteppedShake(durations[2], strengthScale, Throb, timer: 1);
            Swell(scale: 1, blur: 0);
        }

        void Jolt(Vector2 offset)
        {
            transLogo.AnchoredPosition = offset;
            // The streak jumps from one of two bases, pushed right by the size of the shake: an
            // offset of length 5 at strength 5 adds 300, giving 600 or -300.
            transLine.AnchoredPosition = new(
                (Chance.Range(0, 2) == 0 ? 300 : -600) + offset.Length() / strength * 300,
                0
            );
        }

        void Throb(Vector2 offset)
        {
            // The scale follows the offset of the step before, rounded to hundredths, so the first
            // throb has a rate of 0. A previous length of 0.052 gives 0.05, hence a scale of 1.3
            // and a blur of 0.05 / 0.1 * 0.6 + 0.1 = 0.4.
            valueScaleRate = MathF.Round(previous.Length() * 100) * 0.01f;
            previous = offset;
            Swell(
                baseScaleRate + valueScaleRate,
                Math.Min(valueScaleRate / strengthScale * MostBlur + LeastBlur, MostBlur)
            );
        }
    }

    void Swell(float scale, float blur) => (transLogo.LocalScale, atlasImage.Blur) = (new(scale), blur * FullBlur);

    /// <summary>
    /// A shake of which only one value in each step is applied, whatever the frame rate. The last phase's two shakes
    /// keep their time in <see cref="updateTimes"/>, from one play to the next; the others in their own.
    /// </summary>
    Task SteppedShake(float seconds, float amount, Action<Vector2> apply, int? timer = null)
    {
        var sinceStep = 0f;
        return Tween
            .Shake(() => Vector3.Zero, Write, seconds, new(amount, amount, 0), vibrato, fadesOut: false, randomness)
            .SetLink(this)
            .Ended;

        void Write(Vector3 offset)
        {
            // A reference, so that the addition and the reset below reach the shared slot or the
            // captured local itself.
            ref var time = ref timer is { } index ? ref updateTimes[index] : ref sinceStep;
            // At 60 frames a second, two frames add up to 0.033, short of 1/24 (0.042), and the
            // third applies its offset. The reset drops the remainder, so that makes 20 steps a
            // second, not 24.
            if ((time += Time.Delta) < 1f / updateTargetFrameRate)
                return;
            time = 0;
            apply(offset.AsVector2());
        }
    }

    async Task FlipBlood()
    {
        var (elapsed, sinceStep) = (0f, 0f);
        for (; (elapsed += Time.Delta) <= durations.Sum(); await Wait.NextFrame(DestroyToken))
        {
            if ((sinceStep += Time.Delta) < 1f / updateTargetFrameRate_Blood)
                continue;
            (sinceStep, bloodCanvasGroup[bloodIndex].Alpha) = (0, 0);
            // Wraps from the last frame to the first; the old one was hidden just above, so one
            // frame shows at a time.
            bloodIndex = (bloodIndex + 1) % bloodCanvasGroup.Length;
            bloodCanvasGroup[bloodIndex].Alpha = 1;
        }
        // Time can run out with a frame still showing, which would otherwise stay over the
        // finished logo.
        bloodCanvasGroup[bloodIndex].Alpha = 0;
    }
}
