using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.ScenecardDetails;
using Velmar.ScenecardEquipment;
using Velmar.Sounds;
using Velmar.Tips;
using Velmar.Units;

namespace Velmar;

/// <summary>Where one slot of one deck is filled.</summary>
public sealed class DeckEditScene : SceneBase<DeckEditPresenter, DeckEditModel>
{
    public override void FromPrevious() => presenter.Run();

    /// <summary>Back without word of a change: only the pilot's cards are read again, in case they moved.</summary>
    public override async Task FromNext()
    {
        KeepHeaderUnderSideMenu();
        await model.BattleUnitDeckModel.RefreshScenecardEquipment(assetManager);
        await presenter.FromNext();
        await assetManager.Wait();
    }

    /// <summary>
    /// Back with word from the screen that was left: after a change the slot is read again, and the list of the unit
    /// whose details changed it is read again too.
    /// </summary>
    public override async Task FromNext(object fromData)
    {
        KeepHeaderUnderSideMenu();
        var isRefresh =
            fromData
            is ScenecardEquipmentBackSceneData { NeedRefresh: true }
                or ScenecardDetailsBackSceneData { NeedRefresh: true }
                or CharacterDetailsBackSceneData { NeedRefresh: true }
                or ArvDetailsBackSceneData { NeedRefresh: true };
        if (isRefresh)
            await model.Refresh();
        await presenter.FromNext(
            fromData switch
            {
                ArvDetailsBackSceneData { NeedRefresh: true } => UnitType.Arv,
                CharacterDetailsBackSceneData { NeedRefresh: true } => UnitType.Pilot,
                _ => null,
            }
        );
    }

    internal static DeckEditSceneData EditOf(object? sceneData) => sceneData as DeckEditSceneData ?? new();

    protected override void InitializeCore(object? sceneData)
    {
        var edit = EditOf(sceneData);
        model = new(
            edit.DeckEditRepository ?? new DeckEditRepository(RequestFactory.Instance, edit),
            edit,
            SpriteTables.SkillIcon
        );
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <summary>The side menu keeps the screen to itself: the header stays hidden under it.</summary>
    void KeepHeaderUnderSideMenu()
    {
        var editor = model.UnitEditModel;
        if (editor.IsSideMenuOpen.CurrentValue)
            editor.ToggleSideMenu(true);
    }
}

sealed class DeckEditViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.DeckEdit, "Scenes/Decks/DeckEdit", () => new DeckEditScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Sounds = [SoundBundleNeed.Of<DeckSoundBundle>(), .. SoundBundleNeed.UnitScreen],
                Tips = SceneType.Edit,
            },
            UnitReorganizationDialogPresenter.View("Decks/ReorganizationConfirmDialog"),
        ];
}
