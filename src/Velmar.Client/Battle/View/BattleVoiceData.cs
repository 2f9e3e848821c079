namespace Velmar.Battles;

/// <summary>The moments at which a pilot speaks in battle.</summary>
public enum EBattleVoice
{
    InputCommand = 10,
}

/// <summary>A pilot's battle voice lines.</summary>
public abstract partial class BattleVoiceData
{
    /// <summary>Plays the pilot's line for the moment after the delay; the text of its cut-in, or "".</summary>
    public abstract string PlayVoice(
        int pilotId,
        EUnitPosition position,
        BattleLocator locator,
        EBattleVoice voiceType,
        float delay
    );
}
