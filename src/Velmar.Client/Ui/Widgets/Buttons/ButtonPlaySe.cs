using Velmar.Sounds;

namespace Velmar;

/// <summary>Gives a plain button a click sound.</summary>
public sealed class ButtonPlaySe(Button button, SeComponent? se) : Component
{
    protected override void OnStart() => button.Clicked.Subscribe(_ => se?.Play()).AddTo(this);
}
