namespace Velmar.Test;

/// <summary>The buttons of a battle-result test, by name: one sets the result up, the other runs it.</summary>
public sealed record BattleResultTestButtons(string name, Button? btnInit, Button? btnRun)
{
    public BattleResultTestButtons()
        : this("", null, null) { }
}
