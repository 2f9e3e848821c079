/*
 * Turns the words that follow `server` in a play's line into an action on the embedded server.
 * `Read` calls `ServerOrder` while the script is being parsed, so a malformed order fails with its
 * line number before the step runs; the returned action runs later, when the play reaches that
 * step, and is given `player.Server`. An order either changes the server itself, its `Conditions`
 * for the whole server, or the account found through `FriendCode`. A number that fails its guard
 * falls through to the last arm, so `stones -5` ends as "The server takes no such order.", while
 * badly quoted text fails with the message from `Text`.
 */
using System.Globalization;
using Velmar.LocalServer;
using Velmar.Saves;

namespace Velmar.Drive;

public static partial class Script
{
    /// <summary>
    /// The `ban` order takes only a notice and no duration, so each ban a play asks for is given
    /// these seven days. A play that needs another length would need a further word in that
    /// pattern.
    /// </summary>
    static readonly TimeSpan banLength = TimeSpan.FromDays(7);

    /// <summary>
    /// Read inside the returned actions, not while the script is parsed, so the saved code is
    /// looked up afresh at each step that needs it. `server stones 50` therefore parses with no
    /// account saved, and throws this failure only if the code is still empty when the step runs.
    /// Taking the value outside the lambdas would demand an account before the play's first step.
    /// Orders that leave accounts alone, such as `stop` or `maintenance`, never read it and work
    /// without one.
    /// </summary>
    static string FriendCode =>
        EnvironmentUserList.Saved.FriendCode is not "" and var code
            ? code
            : throw new PlayFailure("There is no account yet.");

    /// <summary>The <c>server</c> steps, which make the embedded server misbehave so that a play can meet that.</summary>
    static Action<GameServer> ServerOrder(string[] words) =>
        words switch
        {
            ["stop"] => server => server.Stop(),
            ["start"] => server => server.Listen(),
            ["drop"] => server => server.Conditions.DropNextAnswer(),
            ["maintenance", var quoted] when Text(quoted) is var notice => server =>
                server.Conditions.Maintenance = notice.Replace("{server}", server.Url),
            ["require", var text] when Version.TryParse(text, out var version) => server =>
                server.Conditions.RequiredAppVersion = version,
            ["past-tutorial"] => server => server.Conditions.StartsPastTutorial = true,
            ["pack-making", var text]
                when float.TryParse(text, CultureInfo.InvariantCulture, out var share) && share is >= 0 and < 1 =>
                server => server.Conditions.PackMade = share,
            ["pack-made"] => server => server.Conditions.PackMade = null,
            ["open"] => server => (server.Conditions.Maintenance, server.Conditions.RequiredAppVersion) = (null, null),
            ["ban", var quoted] when Text(quoted) is var notice => server => server.Ban(FriendCode, notice, banLength),
            ["warn", var quoted] when Text(quoted) is var notice => server => server.Warn(FriendCode, notice),
            ["pardon"] => server => server.Pardon(FriendCode),
            ["tomorrow"] => server => server.ShiftClock(FriendCode, TimeSpan.FromDays(1)),
            ["dump", var file] => server => AccountDump.Write(server, file is ['"', ..] ? Text(file) : file),
            ["stamina", var text] when int.TryParse(text, out var stamina) && stamina >= 0 => server =>
                server.SetStamina(FriendCode, stamina),
            ["stones", var text] when int.TryParse(text, out var stones) && stones >= 0 => server =>
                server.SetStones(FriendCode, stones),
            ["battle-points", var text] when int.TryParse(text, out var points) && points >= 0 => server =>
                server.SetBattlePoints(FriendCode, points),
            ["pvp-score", var text] when int.TryParse(text, out var score) && score >= 0 => server =>
                server.SetPvpHighScore(FriendCode, score),
            ["collection"] => server => server.GiveCollection(FriendCode),
            ["scenecard", var text] when int.TryParse(text, out var scenecardId) => server =>
                server.GiveScenecard(FriendCode, scenecardId),
            ["arvs", var text] when int.TryParse(text, out var count) && count > 0 => server =>
                server.GiveArvs(FriendCode, count),
            ["arv", var text] when int.TryParse(text, out var arvId) => server => server.GiveArv(FriendCode, arvId),
            ["item", var id, var count]
                when int.TryParse(id, out var itemId) && int.TryParse(count, out var quantity) && quantity > 0 =>
                server => server.GiveItem(FriendCode, itemId, quantity),
            ["event-points", var id, var count]
                when int.TryParse(id, out var eventId) && int.TryParse(count, out var points) && points > 0 => server =>
                server.GiveEventPoints(FriendCode, eventId, points),
            ["arena"] => server => server.SetUpArena(FriendCode),
            ["unlock", var text] when int.TryParse(text, out var unlockId) => server =>
                server.Unlock(FriendCode, unlockId),
            ["cleared", var text] when int.TryParse(text, out var questId) => server =>
                server.ClearMainQuestsTo(FriendCode, questId),
            ["cleared", var text, "missions"] when int.TryParse(text, out var questId) => server =>
                server.ClearMainQuestsTo(FriendCode, questId, withMissions: true),
            ["arena", var text] when int.TryParse(text, out var pvpClass) && pvpClass >= 1 => server =>
                server.SetUpArena(FriendCode, pvpClass),
            _ => throw new PlayFailure("The server takes no such order."),
        };
}
