namespace Velmar;

/// <summary>A story's logo over its place, which arrives in two halves and then whole, shaking in steps like old film.</summary>
public sealed partial class SceneLoadingBPerformer : RectComponent, ISceneLoadingPerformer
{
    const float strength = 5;
    const float strengthScale = 0.1f;
    const int vibrato = 30;
    const float randomness = 1;
    const float baseScaleRate = 1.25f;
    const float updateTargetFrameRate = 24;
    const float updateTargetFrameRate_Blood = 12;
    const float LeastBlur = 0.1f;
    const float MostBlur = 0.6f;

    /// <summary>The spread, in canvas units, of a blur factor of 1.</summary>
    const float FullBlur = 10;

    static readonly float[] durations = [0.25f, 0.25f, 0.5f];
    static readonly string[] sprites = [Logos.Quorinth, Logos.SideStory];

    /// <summary>The place behind each logo: the city for its own stories, the frontier for the side stories.</summary>
    static readonly string[] scenes = [Logos.QuorinthScene, Logos.FrontierScene];

    readonly CanvasGroup rootCanvasGroup;
    readonly CanvasGroup logoCanvasGroup;
    readonly Image atlasImage;
    readonly Image sceneImage;
    readonly Image[] logoChars;
    readonly CanvasGroup[] bloodCanvasGroup;
    readonly RectNode transLine;
    readonly Shape imageScreenNoise;
    int bloodIndex;

    public enum LogoType
    {
        Quorinth,
        SideStory,
    }

    RectNode TransLogo => logoCanvasGroup.Node;

    public void Initialize(LogoType logoType)
    {
        var logo = atlasImage.Sprite = Logos.Find(sprites[(int)logoType]);
        sceneImage.Sprite = Logos.FindScene(scenes[(int)logoType]);
        var half = logo.Rect.Size with { X = logo.Rect.Width / 2 };
        foreach (var (index, part) in logoChars.Index())
            part.Sprite = logo with
            {
                Rect = new(logo.Rect.Min + new Vector2(index * half.X, 0), half),
                Density = logo.Density / 2,
            };
    }

    public void ResetAnimation()
    {
        rootCanvasGroup.Alpha = logoCanvasGroup.Alpha = 0;
        Array.ForEach(bloodCanvasGroup, frame => frame.Alpha = 0);
        TransLogo.AnchoredPosition = Vector2.Zero;
        Swell(scale: 1, blur: 0);
    }

    public async Task PlayIn()
    {
        Node.IsActive = true;
        await AnimIn();
        await Wait.NextFrame();
    }

    public async Task PlayOut()
    {
        AnimOut();
        await Wait.Frames(2);
        Node.IsActive = false;
    }

    /// <summary>The logo goes at once: the new screen is already there behind it.</summary>
    void AnimOut() => rootCanvasGroup.Alpha = logoCanvasGroup.Alpha = 0;

    async Task AnimIn()
    {
        ResetAnimation();
        (rootCanvasGroup.Alpha, imageScreenNoise.Enabled) = (1, true);
        Start(() => FlipBlood());
        foreach (var (part, seconds) in logoChars.Zip(durations))
        {
            part.Alpha = 1;
            await SteppedShake(seconds, strength, offset => part.Node.AnchoredPosition = offset);
            (part.Node.AnchoredPosition, part.Alpha) = (Vector2.Zero, 0);
        }

        logoCanvasGroup.Alpha = 1;
        Swell(baseScaleRate, LeastBlur);
        var previous = Vector2.Zero;
        await Task.WhenAll(
            SteppedShake(durations[2], strength, Jolt),
            SteppedShake(durations[2], strengthScale, Throb)
        );
        TransLogo.AnchoredPosition = Vector2.Zero;
        Swell(scale: 1, blur: 0);
        imageScreenNoise.Enabled = false;

        void Jolt(Vector2 offset)
        {
            TransLogo.AnchoredPosition = offset;
            transLine.AnchoredPosition = new(
                (Chance.Range(0, 2) == 0 ? 300 : -600) + offset.Length() / strength * 300,
                0
            );
        }

        void Throb(Vector2 offset)
        {
            var valueScaleRate = MathF.Round(previous.Length() * 100) * 0.01f;
            previous = offset;
            Swell(
                baseScaleRate + valueScaleRate,
                Math.Min(valueScaleRate / strengthScale * MostBlur + LeastBlur, MostBlur)
            );
        }
    }

    void Swell(float scale, float blur) => (TransLogo.LocalScale, atlasImage.Blur) = (new(scale), blur * FullBlur);

    /// <summary>A shake of which only one value in each step is applied, whatever the frame rate.</summary>
    Task SteppedShake(float seconds, float amount, Action<Vector2> apply)
    {
        var sinceStep = 0f;
        return Tween
            .Shake(() => Vector3.Zero, Write, seconds, new(amount, amount, 0), vibrato, fadesOut: false, randomness)
            .SetLink(this)
            .Ended;

        void Write(Vector3 offset)
        {
            if ((sinceStep += Time.Delta) < 1 / updateTargetFrameRate)
                return;
            sinceStep = 0;
            apply(offset.AsVector2());
        }
    }

    async Task FlipBlood()
    {
        var (elapsed, sinceStep) = (0f, 0f);
        for (; (elapsed += Time.Delta) <= durations.Sum(); await Wait.NextFrame(DestroyToken))
        {
            if ((sinceStep += Time.Delta) < 1 / updateTargetFrameRate_Blood)
                continue;
            (sinceStep, bloodCanvasGroup[bloodIndex].Alpha) = (0, 0);
            bloodIndex = (bloodIndex + 1) % bloodCanvasGroup.Length;
            bloodCanvasGroup[bloodIndex].Alpha = 1;
        }
        bloodCanvasGroup[bloodIndex].Alpha = 0;
    }
}
