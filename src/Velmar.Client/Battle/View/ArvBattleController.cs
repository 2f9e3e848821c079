namespace Velmar.Battles;

/// <summary>The controller of an Arv's model, which carries its weapons by weapon slot key.</summary>
public partial class ArvBattleController : BattleControllerBase
{
    readonly Dictionary<int, List<Node>> weapons = [];

    public void SetWeapon(int slot, Node weapon) => SetWeapon(slot, [weapon]);

    public void SetWeapon(int slot, List<Node> weapon) => weapons[slot] = weapon;

    /// <summary>Shows the weapons of one slot and hides the others.</summary>
    public void ToggleVisibleWeapon(BattleLocator locator, int slot, bool waitForCameraChange)
    {
        foreach (var (key, objects) in weapons)
        foreach (var weapon in objects)
            weapon.IsActive = key == slot;
    }
}
