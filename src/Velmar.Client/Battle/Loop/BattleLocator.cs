using Stowmere;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Networks;
using Velmar.Options;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The battle scene's service locator, handed to every battle operation. The scene fills its references; the loop and
/// the set-up inject the running services. A reference the scene lacks is none: the rules then run without that view.
/// </summary>
public partial class BattleLocator : Component
{
    readonly Dictionary<string, Timeline> timelineAssets = [];

    public Battle3dPresenter? Presenter3d { get; set; }

    public Battle2dPresenter? Presenter2d { get; set; }

    public DropItemCountPerformer? DropItemCountPerformer { get; set; }

    public TurnDisplayPresenter? TurnDisplay { get; set; }

    public BarrierPerformer? BarrierPerformerView { get; set; }

    public BattlePlayerInput? PlayerInput { get; set; }

    public BattleTime? BattleTime { get; set; }

    public IBattleData? BattleData { get; private set; }

    public BattleAssetManager? AssetManager { get; private set; }

    public IBattleContext? BattleContext { get; private set; }

    public IBattleManipulator? Manipulator { get; private set; }

    public ITurnManager? TurnManager { get; private set; }

    public BattleCharacterManager CharacterManager { get; private set; } = null!;

    public BattleTimelineBinder? TimelineBinder { get; private set; }

    public BattleSceneReset? SceneReset { get; set; }

    public SystemOptionModel? Options { get; set; }

    /// <summary>The animation-controller override of the unit at the position, which must be there.</summary>
    public string OverrideControllerAssetName(EUnitPosition position) =>
        (CharacterManager.GetArvAtPosition(position) ?? throw new InvalidOperationException($"No unit at {position}."))
            .Data
            .OverrideControllerAssetName;

    public void Inject(IBattleData battleData, IAssetManager? assetManager, BattleSceneReset? sceneReset)
    {
        BattleData = battleData;
        SceneReset = sceneReset;
        AssetManager = assetManager is null ? null : new BattleAssetManager(assetManager);
        CharacterManager = new BattleCharacterManager(this);
    }

    public void Inject(IBattleContext battleContext, IBattleManipulator? manipulator, ITurnManager turnManager)
    {
        BattleContext = battleContext;
        Manipulator = manipulator;
        TurnManager = turnManager;
    }

    /// <summary>The status list of each unit at a player position, in roster order: (HP, largest damage dealt).</summary>
    public List<(int Hp, int MaxDamage)> PlayerStatusList() =>
        [
            .. CharacterManager
                .AllArv()
                .Where(value => value.Position.IsPlayer())
                .Select(value =>
                    (value.State.CurrentHp.CurrentValue, BattleData!.History.ARVMostDamageDealtToEnemy(value.Position))
                ),
        ];

    /// <summary>
    /// Pairs the deck's units with the status list. The list holds only the units that stand in the battle, in slot
    /// order, so a deck with a gap is read in packed order and not by slot.
    /// </summary>
    public PvpResultUnitData[] GetResultUnitData(PvpBattleDeck deck, List<(int Hp, int MaxDamage)> status) =>
        [
            .. Slots(deck)
                .Select(
                    (slot, index) =>
                        new PvpResultUnitData(slot.ArvData.ArvUniqueId, status[index].Hp, status[index].MaxDamage)
                ),
        ];

    public List<PvpBattleUnitData> GetPvpBattleUnitDataList() =>
        BattleData?.StartData?.UserDeckData is { } deck ? [.. Slots(deck)] : [];

    static IEnumerable<PvpBattleUnitData> Slots(PvpBattleDeck deck) =>
        new[] { deck.BattleUnitData_1, deck.BattleUnitData_2, deck.BattleUnitData_3, deck.BattleUnitData_4 }
            .OfType<PvpBattleUnitData>()
            .Where(slot => slot.ArvData.ArvUniqueId > 0);
}
