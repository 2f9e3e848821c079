/*
 * Collects a pilot's data, texts and assets into one set of arguments and hands it to whoever
 * plays the cut-in. Prepare must come first, since it stores the asset manager and orders the
 * backgrounds that StartAnimation needs. The player then paces itself with DelayWithSkip and
 * reports back through EndAnimation. One flag, skipThisAction, is shared by the waits, Skip and
 * Hide.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Scenarios;
using Velmar.Skeletons;

namespace Velmar.Pulvo;

/// <summary>Gathers what a pilot's cut-in shows, announces its start, and keeps its skippable waits.</summary>
public sealed class PilotIndividualCutModel
{
    public const string PilotVoiceQueName = "VoicePulvo_CharacterGet";
    public const float TimeDelaySsrPilotVoice = 0.4f;
    /// <summary>
    /// The longest wait for the spoken line; the presenter ends it sooner when the voice has played
    /// out.
    /// </summary>
    public const float TimeWaitSsrPilotVoice = 5;
    /// <summary>
    /// Used below SSR only. A skip within this time also passes over the longer wait that would
    /// follow.
    /// </summary>
    public const float TimeWaitNewPilotVoice = 2;
    public const float TimeWaitAnimation = 5;
    public const string BgSpritePathR = "2D/Pulvos/PulvoResult/bg_pulvo_gray";
    public const string BgSpritePathSR = "2D/Pulvos/PulvoResult/bg_pulvo_blue";
    public const string BgSpritePathSSR = "2D/Pulvos/PulvoResult/bg_pulvo_yellow";

    readonly Subject<Unit> onAnimationEndSubject = new();
    readonly Subject<(AnimationNeedArgs Args, Action? OnSerifEnd)> startAnimationSubject = new();
    readonly Subject<Unit> onHide = new();
    Sprite? bgSpriteR;
    Sprite? bgSpriteSR;
    Sprite? bgSpriteSSR;
    IAssetManager assetManager = null!;
    bool skipThisAction;

    public Observable<Unit> WaitAnimationEndAsync => onAnimationEndSubject;

    public Observable<(AnimationNeedArgs Args, Action? OnSerifEnd)> StartAnimationSubject => startAnimationSubject;

    public Observable<Unit> OnHide => onHide;

    /// <summary>
    /// An unlisted rarity falls back to the R path here, while BackgroundOf gives null for it and
    /// so keeps StartAnimation from starting.
    /// </summary>
    public static string BgSpritePathOf(int rarity) =>
        (Rarity)rarity switch
        {
            Rarity.SSR => BgSpritePathSSR,
            Rarity.SR => BgSpritePathSR,
            _ => BgSpritePathR,
        };

    /// <summary>Orders the backgrounds, and does not wait for them.</summary>
    public void Prepare(IAssetManager assets)
    {
        // Kept for StartAnimation, which loads through the same manager. The callbacks fill the
        // three fields later, so a background may still be null after this method returns.
        assetManager = assets;
        assets.Load<Sprite>(BgSpritePathR, sprite => bgSpriteR = sprite);
        assets.Load<Sprite>(BgSpritePathSR, sprite => bgSpriteSR = sprite);
        assets.Load<Sprite>(BgSpritePathSSR, sprite => bgSpriteSSR = sprite);
    }

    /// <summary>Ends once the cut-in has started. A pilot with no figure, picture or background starts nothing.</summary>
    public async Task StartAnimation(int characterId, bool isNew, Action? onSerifEnd = null)
    {
        var character = DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(characterId);
        var pilot = DatabaseManager.Instance.PilotParamMasterTable.FindByCharacterId(characterId);
        (Sprite? picture, SkeletonSettingData setting) = (null, new());
        assetManager.Load<Sprite>(ResourcePath.GetPilotImagePath(characterId), loaded => picture = loaded);
        var figure = new SkeletonModel(assetManager);
        figure.Load(characterId);
        var settingPath = $"Views/Homes/Settings/SkeletonSetting_{characterId}";
        // A character without a setting in the catalogue keeps the default one made above, as does
        // one whose load gives null.
        if (assetManager.ExistsInCatalog(settingPath))
            assetManager.Load<SkeletonSettingData>(settingPath, loaded => setting = loaded ?? setting);
        // The check below reads what the load callbacks have stored, so it has to come after this
        // wait.
        await assetManager.Wait();

        if (
            picture is null
            || figure.Skeleton.CurrentValue is not { } skeleton
            || BackgroundOf(character.Rarity) is not { } background
        )
            return;
        // The presenter takes an empty last argument to mean that there is no line to speak, and
        // goes straight on to the cut-in.
        var args = new AnimationNeedArgs(
            characterId,
            character.Rarity,
            pilot.BattleType,
            picture,
            background,
            skeleton,
            setting.BasePosition,
            setting.BaseScale,
            isNew,
            GetText<CharacterNameText>(character.NameKey),
            GetText<CharacterNameDescriptionText>(character.NameDescriptionKey),
            character.Rarity == (int)Rarity.SSR ? GetText<CharacterPulvoText>(character.FlavorTextKey) : ""
        );
        // A Subject does not replay, so the presenter must have subscribed by now. This task does
        // not wait for the cut-in to finish; WaitAnimationEndAsync signals that.
        startAnimationSubject.OnNext((args, onSerifEnd));
    }

    /// <summary>The background of a pilot's rarity; none for a rarity without one.</summary>
    Sprite? BackgroundOf(int rarity) =>
        (Rarity)rarity switch
        {
            Rarity.R => bgSpriteR,
            Rarity.SR => bgSpriteSR,
            Rarity.SSR => bgSpriteSSR,
            _ => null,
        };

    public void EndAnimation() => onAnimationEndSubject.OnNext(Unit.Default);

    /// <summary>Takes the cut-in away. It makes no more sound, and does not signal its end.</summary>
    public void Hide()
    {
        // Set before onHide is raised, so that a wait in progress sees the skip as well as the
        // cancelled token.
        Skip();
        onHide.OnNext(Unit.Default);
    }

    /// <summary>
    /// The flag stays set until the next DelayWithSkip clears it, so code that runs between two
    /// waits can still read it.
    /// </summary>
    public void Skip() => skipThisAction = true;

    public bool GetSkipThisAction() => skipThisAction;

    /// <summary>Whether the wait was cut short. A skip from before it began is forgotten.</summary>
    public async Task<bool> DelayWithSkip(float sec, CancellationToken token = default)
    {
        skipThisAction = false;
        // The flag is looked at between steps of 0.1 s, so a skip takes effect after at most about
        // one step. With a sec of zero or less the loop does not run and the result is false.
        for (var timer = 0f; timer < sec && !skipThisAction; timer += 0.1f)
            await Wait.Seconds(0.1, token);
        // Also true when the skip fell within the last step, though the full time has then passed.
        return skipThisAction;
    }

    /// <param name="Attribute">The battle type.</param>
    /// <param name="CharacterSerif">Empty below the top rarity.</param>
    public sealed record AnimationNeedArgs(
        int CharacterId,
        int Rarity,
        int Attribute,
        Sprite FrontSprite,
        Sprite BgSprite,
        Skeleton Skeleton,
        Vector2 SkeletonPosition,
        float SkeletonScale,
        bool IsNew,
        string CharacterName,
        string CharacterSubName,
        string CharacterSerif
    );
}
