using Stowmere;
using Velmar.ArvDetails;

namespace Velmar.Decks;

/// <summary>What the views of a deck edit screen need of its model.</summary>
public abstract class DeckEditModelBase : SceneModelBase
{
    public abstract UnitEditModel UnitEditModel { get; }

    public abstract Edits.BattleUnitDeckModel BattleUnitDeckModel { get; }

    public ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public Sprite? Background { get; protected set; }

    public abstract Task Prepare(IAssetManager assetManager);

    public abstract Task Decide();

    public abstract Task Cancel();
}
