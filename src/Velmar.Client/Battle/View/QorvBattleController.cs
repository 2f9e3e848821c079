namespace Velmar.Battles;

/// <summary>The controller of a big enemy's model, which also stands for its parts.</summary>
public abstract partial class QorvBattleController : BattleControllerBase
{
    /// <summary>Where the HUD of the parts points.</summary>
    public Node? partsUiTarget;

    /// <summary>Creates a part's destruction effect, hidden, at the part's place on the model.</summary>
    public abstract void CreateDestroyPartsEffect(int partsNo);

    public abstract void EnableDestroyPartsEffect(int partsNo, bool on);
}
