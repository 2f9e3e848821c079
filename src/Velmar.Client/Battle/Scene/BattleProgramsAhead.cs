namespace Velmar.Battles;

/// <summary>
/// The programs that a battle draws with besides its units (<see cref="ShaderVariantCollection.BattleShaders"/>),
/// linked while the screen before it is shown, one a frame so that it stays smooth, where the battle's first frame
/// would link them. The battle takes them over as it loads; if the player leaves for another screen, they are let go.
/// </summary>
public static class BattleProgramsAhead
{
    static ProgramsAhead? held;

    static BattleProgramsAhead() => GameLoop.Resetting += () => held = null;

    /// <summary>How many of them are held for a battle to come: those that were not linked before.</summary>
    public static int Held => held?.Count ?? 0;

    /// <summary>Links those not linked yet; ends early once they are let go or taken over.</summary>
    public static async Task Link()
    {
        if (held is not null || !Screen.IsDrawn)
            return;
        var ahead = held = new ProgramsAhead();
        foreach (var variant in ShaderVariantCollection.BattleShaders.Variants)
        {
            await Wait.NextFrame();
            if (held != ahead)
                return;
            try
            {
                ahead.Link(Shader.Find(variant.ShaderName), variant.Keywords, variant.Passes);
            }
            catch (InvalidDataException error)
            {
                Log.Warning($"A battle's program was not linked ahead; its first frame links it. {error.Message}");
            }
        }
    }

    /// <summary>The battle loads: what was linked for it is its own, kept as every program drawn with is.</summary>
    public static void TakeOver() => held = null;

    /// <summary>Deletes those that nothing has drawn with since they were linked.</summary>
    public static void LetGo()
    {
        held?.Dispose();
        held = null;
    }
}
