using Velmar.Battles;
using static Velmar.Battles.Serialization.BattleUnitSerializer;

namespace Velmar.Client.Tests.Battle;

static class UnitParametersEdits
{
    /// <summary>A copy of the stats with one change, made the way a saved battle builds its units back.</summary>
    public static UnitParameters With(this UnitParameters parameters, Action<SerializableUnitParameters> change)
    {
        var saved = new SerializableUnitParameters(parameters);
        change(saved);
        var copy = saved.ToParameters();
        copy.Level = parameters.Level;
        return copy;
    }
}
