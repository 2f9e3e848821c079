using Stowmere;
using Velmar.ArvDetails;

namespace Velmar.Decks;

/// <summary>What the views of a deck edit screen need of its model.</summary>
public abstract class DeckEditModelBase : SceneModelBase
{
    public abstract UnitEditModel UnitEditModel { get; }

    public abstract Edits.BattleUnitDeckModel BattleUnitDeckModel { get; }

    public abstract ArvSkillEffectsModel SkillEffectModel { get; }

    public abstract Sprite? Background { get; set; }

    public virtual Task Prepare(IAssetManager assetManager) => Task.CompletedTask;

    public virtual Task Decide() => Task.CompletedTask;

    /// <summary>Throws away the current choice; it runs on by itself, as nothing waits for it.</summary>
    public virtual void Cancel() { }

    /// <summary>Opens the card equipment of the slot's pilot.</summary>
    public virtual Task LoadScenecardEquipmentScene() => Task.CompletedTask;
}
