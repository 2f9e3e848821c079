/*
 * Opens the pilot details screen. The view entry ties the scene's key and path to a factory, and
 * the scene turns what its opener passed into a screen model. The scene type picks the repository,
 * and with it whether the pilot is built from the player's data or from the master tables, so one
 * model class serves all four modes.
 */
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.CharacterDetails;

/// <summary>The screen of one pilot's details, in the mode its opener chose.</summary>
sealed class CharacterDetailScene
    : DetailsSceneBase<CharacterDetailsSceneModel, CharacterDetailsScenePresenter, CharacterDetailsSceneModel.PageType>
{
    protected override CharacterDetailsSceneModel CreateModel(object? sceneData)
    {
        // An opener has to pass a CharacterDetailSceneData: another type fails at this cast, and
        // null at the next line.
        var data = (CharacterDetailSceneData)sceneData!;
        var characterId = (int)data.CharacterId;
        // Normal takes the last arm, and so would a scene type added without an arm of its own.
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
        return new(characterId, data.SceneType, repository, null);
    }
}

sealed class CharacterDetailViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.CharacterDetail,
                "Scenes/CharacterDetail/CharacterDetail",
                () => new CharacterDetailScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Sample = Debugging.UnitDetailSamples.Pilot,
            },
        ];
}
