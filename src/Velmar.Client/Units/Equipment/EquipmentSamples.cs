using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Debugging;

sealed class EquipmentSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the units' dialogs open where the units are.</summary>
    public SceneDefine? Screen => SceneDefine.DeckTop;

    public IEnumerable<Sample> Samples =>
        [
            new(nameof(ScenecardEquipmentScenePresenter), ShowScreen) { BestSeenAfter = 1 },
            new(nameof(SetSkillPresenter), ShowSeriesCatalogue) { BestSeenAfter = 1 },
            // Asked on the equipment screen, of the cards that another pilot of the player's wears.
            Sample.OfDialog<ScenecardEquipmentConfirmDialogPresenter, ScenecardEquipmentConfirmDialogModel>(
                () => new(),
                (model, assets) =>
                {
                    model.AssetManager = assets;
                    return model.SetData(GiveEveryCard()[1].GetEquippedScenecards().Where(id => id != 0));
                }
            ) with
            {
                OverSample = nameof(ScenecardEquipmentScenePresenter),
            },
            SceneCardGrowingSamples.AutoChoose,
        ];

    static Task ShowScreen() => OpenScreen();

    /// <summary>The catalogue of card series, over the equipment screen, with the first series open.</summary>
    static async Task ShowSeriesCatalogue() => (await OpenScreen()).ToggleSetSkill(true);

    static async Task<ScenecardEquipmentSceneModel> OpenScreen()
    {
        await Sample.SetStage();
        var pilot = new PilotParameterFactory().Create(GiveEveryCard()[0]);
        var unit = new DeckUnitData(0, new(0, null), new(pilot));
        // The sample shows the screen as it opens; what it would send goes nowhere.
        var repository = new ScenecardEquipmentRepository(pilot.CharacterId, unit, new DummyRequestFactory());
        repository.Prepare();
        var model = new ScenecardEquipmentSceneModel(repository, AssetManagerUtility.CreateAssetManager());
        // The background is that of the active screen, as in the game.
        Scenes.Active = Scenes.Load(
            nameof(SceneDefine.ScenecardEquipment),
            Box(Embed(out ScenecardEquipmentScenePresenter screen).Fill()).With(new Canvas())
        );
        screen.Initialize(model);
        // The header as the screen declares it to a transition: its title and the way back.
        Sample.SetHeader();
        CommonHeaderModel.Instance.UpdateCurrentSceneModel(model);
        CommonHeaderModel.Instance.SetActive(true);
        await model.Prepare();
        await model.AssetManager.Wait();
        model.FromPrevious();
        return model;
    }

    /// <summary>
    /// The player also gets two pilots, who wear three cards each: the first fills three of its four slots, so that
    /// the panel of their skills holds a row for each, and one slot is left to choose a card for.
    /// </summary>
    const int WornCards = 3;

    static UserPilotParameter[] GiveEveryCard()
    {
        var (master, user) = (DatabaseManager.Instance, UserDataCache.Instance.UserData);
        var skills = master.ScenecardLotPassiveSkillMasterTable.All;
        var cards = user.UserScenecardParameters = [
            .. master.ScenecardParamMasterTable.All.Select(
                (row, index) =>
                    new UserScenecardParameter
                    {
                        ScenecardUniqueId = index + 1,
                        ScenecardId = row.ScenecardId,
                        Level = 1 + index,
                        Evaluation = 1 + index % 4,
                        PassiveSkillId_1 = skills[index % skills.Count].PassiveSkillId,
                        PassiveSkillLv_1 = 1,
                    }
            ),
        ];
        return user.UserPilotParameters = [
            .. master
                .PilotParamMasterTable.All.Take(2)
                .Zip(cards.Chunk(WornCards), (row, worn) => Wearing(row.CharacterId, worn)),
        ];
    }

    static UserPilotParameter Wearing(int characterId, UserScenecardParameter[] cards)
    {
        var pilot = new UserPilotParameter
        {
            CharacterId = characterId,
            Level = 20,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
            LinkSystemLevel = 1,
        };
        pilot.SetEquippedScenecards([.. cards.Select(card => card.ScenecardUniqueId)]);
        Array.ForEach(cards, card => card.EquippedCharacterId = characterId);
        return pilot;
    }
}
