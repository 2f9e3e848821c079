using Velmar.CharacterDetails;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.ScenecardDetails;
using Velmar.ScenecardEquipment;
using Velmar.Tips;
using Velmar.Units;

namespace Velmar;

/// <summary>Where one slot of one deck is filled.</summary>
public sealed class DeckEditScene : SceneBase<DeckEditPresenter, DeckEditModel>
{
    DeckEditSceneData sceneData = null!;
    IDeckEditRepository store = null!;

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
            await RefreshSlot();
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
        var edit = this.sceneData = EditOf(sceneData);
        store = edit.DeckEditRepository ?? new DeckEditRepository(RequestFactory.Instance, edit);
        model = new(store, edit, SpriteTables.SkillIcon);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <summary>
    /// Reads the slot again from the deck as it is stored: a half that is still the stored one takes its fresh values.
    /// A half chosen since is read again by its id, for the screen that was left may have changed that very unit.
    /// </summary>
    async Task RefreshSlot()
    {
        var editor = model.UnitEditModel;
        var (deck, source) = (
            sceneData.DeckData,
            sceneData.DeckRepository ?? new DeckRepository(RequestFactory.Instance)
        );
        var stored = source.GetDeckData(deck.AttributeType, deck.DeckNo).DeckUnitData[editor.EditSlotNum - 1];
        var slot = editor.UnitData.CurrentValue;
        var arv =
            slot.ArvData.HasData && slot.ArvData.UniqueId == stored.ArvData.UniqueId ? stored.ArvData
            : slot.ArvData.HasData ? store.GetDeckArvData(slot.ArvData.UniqueId)
            : slot.ArvData;
        var pilot =
            slot.PilotData.HasData && slot.PilotData.CharacterId == stored.PilotData.CharacterId ? stored.PilotData
            : slot.PilotData.HasData ? store.GetDeckPilotData(slot.PilotData.CharacterId)
            : slot.PilotData;
        await editor.UpdateUnitData(arv, pilot);
        editor.EquippedScenecardModel.ScenecardIconFactory.Refresh();
        await editor.UpdateScenecard();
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
                Tips = SceneType.Edit,
            },
            UnitReorganizationDialogPresenter.View("Decks/ReorganizationConfirmDialog"),
        ];
}
