namespace Velmar.Dialogs;

/// <summary>Whether to cure with stones or with items. Only the first press counts, and the opener closes the dialog.</summary>
public sealed class StaminaCureTypeSelectModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<CureType> onSelect = new();

    public enum CureType
    {
        Stone,
        Item,
    }

    public Observable<CureType> OnSelect => onSelect;

    public void Select(CureType type)
    {
        onSelect.OnNext(type);
        onSelect.OnCompleted();
    }
}
