using Velmar.Networks;
using Velmar.Sounds;
using Velmar.Units;
using static Velmar.Units.CharacterDetailSceneData;

namespace Velmar.CharacterDetails;

/// <summary>The screen of one pilot's details, in the mode its opener chose.</summary>
sealed class CharacterDetailScene : SceneBase
{
    readonly CharacterDetailsScenePresenter characterDetailPresenter;
    CharacterDetailsSceneModel sceneModel = null!;

    public CharacterDetailScene() => BuildScreen(Embed(out characterDetailPresenter));

    public override ISceneModelBase SceneModel => sceneModel;

    protected override void InitializeCore(object? sceneData)
    {
        var data = (CharacterDetailSceneData)sceneData!;
        var characterId = data.CharacterId;
        ICharacterDetailRepository repository = data.SceneType switch
        {
            CharacterDetailsSceneType.Release => new ReleaseCharacterDetailRepository(
                characterId,
                RequestFactory.Instance
            ),
            CharacterDetailsSceneType.FixedInitialStatus => new FixedInitialStatusCharacterDetailRepository(
                characterId
            ),
            CharacterDetailsSceneType.FixedMaxStatus => new FixedMaxStatusCharacterDetailRepository(characterId),
            _ => new CharacterDetailRepository(characterId),
        };
        // The opener's equipment store is not taken: the screen builds its own from the player's data.
        sceneModel = new(characterId, data.SceneType, repository, null);
        characterDetailPresenter.Initialize(sceneModel);
    }

    protected override async Task PrepareCore()
    {
        sceneModel.Prepare(assetManager);
        await assetManager.Wait();
    }

    public override void FromPrevious() => sceneModel.FromPrevious();

    public override Task FromNext() => FromNext(null!);

    public override Task FromNext(object fromData)
    {
        sceneModel.FromNext(fromData);
        return Task.CompletedTask;
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        sceneModel.Show();
    }
}

sealed class CharacterDetailViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.CharacterDetail,
                "Scenes/CharacterDetails/CharacterDetail",
                () => new CharacterDetailScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Sounds = [SoundBundleNeed.Of<UnitSoundBundle>(), SoundBundleNeed.Of<HomeSoundBundle>()],
                Sample = Debugging.UnitDetailSamples.Pilot,
            },
        ];
}
