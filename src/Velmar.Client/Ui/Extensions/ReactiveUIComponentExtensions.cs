namespace Velmar.Extensions;

/// <summary>Widgets as streams.</summary>
public static class ReactiveUIComponentExtensions
{
    /// <summary>The text at the moment of subscription, and then each change.</summary>
    public static Observable<string> OnValueChangedAsObservable(this TextInput inputField) =>
        inputField.Changed.Prepend(() => inputField.Value);
}
