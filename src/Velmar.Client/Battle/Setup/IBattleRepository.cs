namespace Velmar.Battles;

/// <summary>A quest kind's server side of a battle: start, win, lose and retire.</summary>
public interface IBattleRepository
{
    bool IsRetire { get; }
}
