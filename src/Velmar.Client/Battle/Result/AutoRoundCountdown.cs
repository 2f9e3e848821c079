namespace Velmar.Battles;

/// <summary>The seconds before the next automatic round leaves a result page, in the page's own words.</summary>
public sealed class AutoRoundCountdown : RectComponent
{
    readonly Label autoRoundTimerText;

    public AutoRoundCountdown() => Build(Line(out autoRoundTimerText, TextLook.Strong));

    /// <param name="formatKey">The page's text that the seconds go into.</param>
    public void Follow(Observable<int> seconds, string formatKey)
    {
        var format = GetText<BattleResultText>(formatKey);
        seconds.Subscribe(left => autoRoundTimerText.Text = string.Format(format, left)).AddTo(this);
    }
}
