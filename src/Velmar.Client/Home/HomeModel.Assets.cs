/*
 * Turns the favourites held in DressupData into asset paths and loads what the home stage shows.
 * Loads come in two kinds: AssetLoad awaits each asset in turn and throws when one is missing,
 * while the background movie, the scene card and the particles arrive later through callbacks that
 * fill reactive properties. PrepareFavourites picks which of these run, and ParameterBundle must
 * be loaded before AssetLoad, which looks up the timeline type in it. The path builders pad each
 * number to the width that its folder uses, so the same id can be written differently in two
 * paths.
 */
using System.Globalization;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Sounds;
using Velmar.Timelines;

namespace Velmar.Homes;

public sealed partial class HomeModel
{
    public const string EffectRootPath = "3D/Effects/Homes";
    public const string ArvPath = "3D/Models/ARV/{0}/{1}/arv_{0}_{1}";
    public const string BundlePath = "Bundles/Homes/HomeArvParameterBundle";
    public const string BackgroundMoviePath = "Movies/Backgrounds/home_background_{0}";
    /// <summary>
    /// Filled with the scene card's id as it is, without padding, unlike the Arv and background
    /// paths.
    /// </summary>
    public const string SceneCardMoviePath = "Movies/Scenecard/scene_card_ui_{0}";
    public const string SceneCardImagePath = "2D/Scenecard/{0}/scene_card_{0}_l";
    public const string HomeTimelinePath = "3D/Timelines/{0}/{1}/timeline_arv{0}_{1}_{2}_t{3}";

    /// <summary>A background is drawn by the stage of the same number.</summary>
    const string StagePath = "3D/Backgrounds/{0}/stage_{0}";

    /// <summary>The data of the shown background's lights and post-processing.</summary>
    /// <remarks>The battle view reads the same data for the same background.</remarks>
    public string BackgroundDataPath =>
        Format("3D/Backgrounds/{0}/BackgroundData_{0}", $"{DressupData.BackgroundId:D4}");

    /// <summary>
    /// Category takes three digits and number two: 12 and 3 give "3D/Models/ARV/012/03/arv_012_03".
    /// </summary>
    public static string ArvPathOf(int category, int number) => Format(ArvPath, $"{category:D3}", $"{number:D2}");

    /// <summary>
    /// Two digits here but four in StagePathOf: background 7 is "home_background_07" as a movie and
    /// "stage_0007" as a stage.
    /// </summary>
    public static string BackgroundMoviePathOf(int backgroundId) => Format(BackgroundMoviePath, $"{backgroundId:D2}");

    public static string StagePathOf(int backgroundId) => Format(StagePath, $"{backgroundId:D4}");

    /// <summary>
    /// For example 12, 3, 45 and 1 give "3D/Timelines/012/03/timeline_arv012_03_0045_t0001".
    /// </summary>
    public static string TimelinePathOf(int category, int number, int weapon, int timelineType) =>
        Format(HomeTimelinePath, $"{category:D3}", $"{number:D2}", $"{weapon:D4}", $"{timelineType:D4}");

    /// <summary>
    /// The model, weapons, home timeline, background data and stage of the shown Arv, each read once the one before
    /// has arrived.
    /// </summary>
    public async Task<HomeAssetData> AssetLoad()
    {
        var arv = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(DressupData.ArvId);
        var model = await Require<Template>(ArvPathOf(arv.ArvCategory, arv.ArvNo));
        // The position's name matters later: the presenter splits "R1" into the attach node
        // "R_Weapon_Attach_01" when it arms the machine.
        List<HomeArvWeaponData> weapons =
        [
            new(
                await Require<Template>(BattleAssetPathResolver.OriginalWeaponLoadPath(arv.OriginalWeapon, 1)),
                EWeaponPosition.R1
            ),
        ];
        // The second weapon is optional, so the catalog is asked first; Require would throw for a
        // machine that carries only one. The "is var" pattern always matches and only names the
        // path.
        if (
            BattleAssetPathResolver.OriginalWeaponLoadPath(arv.OriginalWeapon, 2) is var second
            && assetManager.ExistsInCatalog(second)
        )
            weapons.Add(new(await Require<Template>(second), EWeaponPosition.L1));
        // A bundle that is not loaded and a bundle without this Arv end in the same exception.
        var entry =
            ParameterBundle?.GetBundleData(arv.ArvId)
            ?? throw new KeyNotFoundException($"The home stage has no place for Arv {arv.ArvId}.");
        var timeline = await Require<Timeline>(
            TimelinePathOf(arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, entry.timelineType)
        );
        var background = await Require<BackgroundData>(BackgroundDataPath);
        var stage = await Require<Template>(StagePathOf(DressupData.BackgroundId));
        return new(model, weapons, timeline, background, stage);
    }

    /// <summary>
    /// Returns before the movie has arrived. Until the callback runs the data stays null, and the
    /// presenter then skips straight to the end of the movie.
    /// </summary>
    public void LoadBackground() =>
        assetManager.LoadRaw(
            BackgroundMoviePathOf(DressupData.BackgroundId),
            withData: true,
            movie => backgroundMovieData.Value = movie.Data
        );

    /// <summary>Cards above the third rarity also move.</summary>
    public Task LoadSceneCard()
    {
        var card = DatabaseManager.Instance.ScenecardParamMasterTable.FindByScenecardId(DressupData.ScenecardId);
        // Rarity 3 gives a still picture only; rarity 4 gives the picture and the movie.
        IsMovieSceneCard = card.Rarity > 3;
        assetManager.Load<Sprite>(
            Format(SceneCardImagePath, $"{card.ScenecardId}"),
            sprite => sceneCardSprite.Value = sprite
        );
        if (IsMovieSceneCard)
            assetManager.LoadRaw(
                Format(SceneCardMoviePath, $"{card.ScenecardId}"),
                withData: true,
                movie => sceneCardMovieData.Value = movie.Data
            );
        // Nothing is awaited above, so a caller that awaits this may go on before the sprite or
        // the movie has arrived.
        return Task.CompletedTask;
    }

    /// <summary>The background's effect before the stage, then the one behind it.</summary>
    public void CreateParticle(int backgroundId)
    {
        assetManager.Load<Template>(
            homeRepository.GetEffectName(EffectRootPath, backgroundId, true),
            particle => frontParticle.Value = particle
        );
        assetManager.Load<Template>(
            homeRepository.GetEffectName(EffectRootPath, backgroundId, false),
            particle => backParticle.Value = particle
        );
    }

    public void DownloadCharacterVoice() =>
        SoundManager.Instance.GetHomeSoundBundle()?.RegisterFavoriteCharacter(assetManager);

    public void DownloadBgm() => SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assetManager);

    /// <summary>
    /// Turns a null result into an exception that names the path, so AssetLoad never returns a
    /// partly filled set.
    /// </summary>
    async Task<T> Require<T>(string path)
        where T : class =>
        await assetManager.LoadImmediatelyAsync<T>(path)
        ?? throw new KeyNotFoundException($"'{path}' could not be loaded.");

    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
