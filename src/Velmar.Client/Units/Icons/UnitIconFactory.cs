using Velmar.Apis.CommonResponse;

namespace Velmar.Units;

/// <summary>Icons of the units of one kind: those that the player owns, or all that there are, but not both.</summary>
public abstract class UnitIconFactory<TData>(ReferenceType type) : KeyedIconFactory<TData>
    where TData : UnitIconData
{
    protected abstract IEnumerable<TData> Owned(UserData user);

    protected abstract IEnumerable<TData> EveryRow();

    protected sealed override IEnumerable<TData> Load() =>
        type switch
        {
            ReferenceType.User => Owned(UserDataCache.Instance.UserData),
            ReferenceType.Master => EveryRow(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
