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
        await model.BattleUnitDeckModel.RefreshScenecardEquipment(assetManager);
        await Return(needsRefresh: false);
    }

    public override Task FromNext(object fromData) =>
        Return(
            fromData
                is ScenecardEquipmentBackSceneData { NeedRefresh: true }
                    or ScenecardDetailsBackSceneData { NeedRefresh: true }
                    or CharacterDetailsBackSceneData { NeedRefresh: true }
                    or ArvDetailsBackSceneData { NeedRefresh: true }
        );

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

    async Task Return(bool needsRefresh)
    {
        var editor = model.UnitEditModel;
        if (editor.IsSideMenuOpen.CurrentValue)
            editor.ToggleSideMenu(true);
        if (!needsRefresh)
            return;
        await model.Refresh();
        await editor.RefreshList(UnitType.Arv);
        await editor.RefreshList(UnitType.Pilot);
        presenter.FromNext();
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
