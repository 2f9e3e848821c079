using Velmar.Apis.Scenecard;
using Velmar.Decks;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.ScenecardEquipment;

/// <summary>One pilot's four slots as the player edits them, over a snapshot of the player's cards.</summary>
public interface IScenecardEquipmentRepository
{
    /// <summary>0 for no pilot, whose slots stay empty.</summary>
    int CharacterId { get; }

    /// <summary>A deck slot that holds only the pilot.</summary>
    DeckUnitData UnitData { get; }

    /// <summary>By slot; 0 is an empty one.</summary>
    long[] EquipmentScenecardUniqueIdList { get; }

    /// <summary>The cards in the slots that saving would take from other pilots.</summary>
    long[] SameEquipmentScenecardUniqueIdList { get; }

    EquippedScenecardParameter EquippedScenecardParameter { get; }

    void ChangeCharacter(int characterId, DeckUnitData unitData);

    /// <summary>Takes the snapshot and the saved slots. Comes before everything else.</summary>
    void Prepare();

    /// <param name="isRefreshEquipmentScenecards">Takes the saved slots again, in place of keeping the edited ones.</param>
    void Refresh(bool isRefreshEquipmentScenecards);

    void SetEquippedScenecardId(long[] equippedScenecardIdList);
    Task DecideEquipmentApi();

    /// <summary>The server chooses and saves the cards, which the next refresh brings.</summary>
    Task AutoEquipmentApi();

    UsedUnitData UsedUnits { get; }
    IChallengeCondition ChallengeCondition { get; }
    bool EnableDungeonDeckLimit { get; }
    bool EnableAutoEquip { get; }

    /// <summary>True when the repository has itself left the screen.</summary>
    Task<bool> Back();

    /// <summary>The pilot's power with this one card, and the set skills that it would form with the other slots.</summary>
    int CalcScenecardWithPilotAndEquipScenecardPassiveStrength(long scenecardUniqueId, int equipIndex);

    List<ScenecardParameter> FindMatchingScenecardParameters(int seriesId);
    List<ScenecardParameter> FindEquippedSceneCards();
}

/// <inheritdoc cref="IScenecardEquipmentRepository"/>
public class ScenecardEquipmentRepository(int characterId, DeckUnitData unitData, IRequestFactory requestFactory)
    : IScenecardEquipmentRepository
{
    readonly ScenecardParameterFactory scenecardParameterFactory = new();
    protected readonly IRequest request = requestFactory.Create();
    Dictionary<long, ScenecardParameter> scenecardParameters = [];

    public int CharacterId { get; private set; } = characterId;

    public DeckUnitData UnitData { get; private set; } = PilotOnly(unitData);

    public long[] EquipmentScenecardUniqueIdList { get; private set; } = NoCards;

    public long[] SameEquipmentScenecardUniqueIdList =>
        [
            .. from card in FindEquippedSceneCards()
            where card.EquippedCharacterId != 0 && card.EquippedCharacterId != CharacterId
            select card.UniqueId,
        ];

    public EquippedScenecardParameter EquippedScenecardParameter { get; private set; } = null!;

    public UsedUnitData UsedUnits { get; protected init; } = UsedUnitData.Empty;

    public IChallengeCondition ChallengeCondition { get; protected init; } = new UnlimitedChallengeCondition();

    public virtual bool EnableDungeonDeckLimit => false;

    public virtual bool EnableAutoEquip => true;

    /// <summary>Bonus types are numbered from 0 to 37.</summary>
    const int BonusTypeCount = 38;

    static long[] NoCards => new long[ScenecardEquipmentEquippedScenecardModel.EquipableScenecardCount];

    public void ChangeCharacter(int characterId, DeckUnitData unitData)
    {
        (CharacterId, UnitData) = (characterId, PilotOnly(unitData));
        Prepare();
    }

    public void Prepare()
    {
        // Only a refresh drops the cards that are gone; preparing takes every owned card at its current level.
        foreach (var card in UserDataCache.Instance.UserData.UserScenecardParameters ?? [])
            scenecardParameters[card.ScenecardUniqueId] = scenecardParameterFactory.Create(card);
        SetEquippedScenecardId(
            CharacterId == 0 ? NoCards : UnitSource.Current.OwnedPilot(CharacterId).GetEquippedScenecards()
        );
    }

    public void Refresh(bool isRefreshEquipmentScenecards)
    {
        TakeSnapshot();
        if (!isRefreshEquipmentScenecards)
            SetEquippedScenecardId([
                .. EquipmentScenecardUniqueIdList.Select(id => scenecardParameters.ContainsKey(id) ? id : 0),
            ]);
        else if (UnitSource.Current.FindOwnedPilot(CharacterId) is { } pilot)
            SetEquippedScenecardId(pilot.GetEquippedScenecards());
    }

    public void SetEquippedScenecardId(long[] equippedScenecardIdList)
    {
        EquipmentScenecardUniqueIdList = equippedScenecardIdList;
        CalcEquipmentParam();
    }

    public virtual Task DecideEquipmentApi()
    {
        var slots = EquipmentScenecardUniqueIdList;
        return request.Send(new EquipRequest(CharacterId, slots[0], slots[1], slots[2], slots[3]));
    }

    public virtual Task AutoEquipmentApi() => request.Send(new RecommendEquipRequest(CharacterId));

    public virtual Task<bool> Back() => Task.FromResult(false);

    public int CalcScenecardWithPilotAndEquipScenecardPassiveStrength(long scenecardUniqueId, int equipIndex)
    {
        if (!scenecardParameters.TryGetValue(scenecardUniqueId, out var card))
            return 0;
        // A card that is in another slot would change places with this slot's, and must not count twice for its series.
        var others = EquipmentScenecardUniqueIdList
            .Select(id => id == scenecardUniqueId ? EquipmentScenecardUniqueIdList[equipIndex] : id)
            .Where((_, slot) => slot != equipIndex);
        return CombatPowerCalculator.CalcPilot(
            UnitData.PilotData.Parameter!,
            [card],
            null,
            CombatPowerCalculator.GetSetSkill([card, .. CardsOf(others)])
        );
    }

    public List<ScenecardParameter> FindMatchingScenecardParameters(int seriesId) =>
        [
            .. scenecardParameters.Values.Where(card =>
                new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 }.Contains(seriesId)
            ),
        ];

    public List<ScenecardParameter> FindEquippedSceneCards() => [.. CardsOf(EquipmentScenecardUniqueIdList)];

    /// <summary>The pilot is copied, since working a slot out changes the halves that it shares with the deck.</summary>
    static DeckUnitData PilotOnly(DeckUnitData unit)
    {
        var copy = unit.Pilot is { } pilot
            ? new PilotParameterFactory().Create(
                pilot.CharacterId,
                pilot.Growth,
                [pilot.Scenecard_1, pilot.Scenecard_2, pilot.Scenecard_3, pilot.Scenecard_4],
                pilot.Rarity
            )
            : null;
        return new(new DeckArvData(0, null), new DeckPilotData(copy, unit.PilotData.IsUsed), []);
    }

    static void AddPassiveSkillList(List<PassiveSkillParameter> passiveSkills, ScenecardParameter card) =>
        passiveSkills.AddRange(
            new[] { card.PassiveSkill1, card.PassiveSkill2, card.PassiveSkill3 }.Where(skill => skill.HasData)
        );

    static void AddSetSkillList(List<int> seriesIds, ScenecardParameter card) =>
        seriesIds.AddRange(
            new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 }.Where(id => id != 0)
        );

    /// <summary>
    /// What the slots give together. Each bonus is added as it is stored, whether its type counts in points or in
    /// hundredths of a percent; a bonus without a type counts for none.
    /// </summary>
    void CalcEquipmentParam()
    {
        var cards = FindEquippedSceneCards();
        var (passiveSkills, seriesIds) = (new List<PassiveSkillParameter>(), new List<int>());
        var sums = new int[BonusTypeCount];
        foreach (var card in cards)
        {
            AddPassiveSkillList(passiveSkills, card);
            AddSetSkillList(seriesIds, card);
            foreach (var bonus in card.BonusParameters.Where(bonus => (int)bonus.GetParameterType < BonusTypeCount))
                sums[(int)bonus.GetParameterType] += bonus.Value;
        }
        var skills = new PassiveSkillParameterFactory();
        PassiveSkillParameter[] setSkills =
        [
            .. CombatPowerCalculator.GetSetSkill(cards).Select(row => skills.Create(row.PassiveSkillId, row.Level, 0)),
        ];
        EquippedScenecardParameter = EquippedScenecardParameter.Create(
            [.. passiveSkills],
            [.. seriesIds],
            setSkills,
            sums[(int)PilotStrength],
            sums[(int)PilotAgility],
            sums[(int)PilotBlowPower],
            sums[(int)PilotSlashPower],
            sums[(int)PilotShootPower],
            sums[(int)PilotBombPower],
            sums[(int)PilotCriticalHitRatio]
        );
    }

    IEnumerable<ScenecardParameter> CardsOf(IEnumerable<long> ids) =>
        ids.Select(scenecardParameters.GetValueOrDefault).OfType<ScenecardParameter>();

    void TakeSnapshot() =>
        scenecardParameters = (UserDataCache.Instance.UserData.UserScenecardParameters ?? []).ToDictionary(
            card => card.ScenecardUniqueId,
            card => scenecardParameterFactory.Create(card)
        );
}
