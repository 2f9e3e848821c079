using System.Globalization;
using System.Text.RegularExpressions;
using Velmar.Debugging;
using Velmar.Defines;

namespace Velmar.Drive;

/// <summary>A line of a script, and what it does.</summary>
public sealed record Step(int Line, string Source, Action<Player> Run)
{
    public bool IsBeginning => Source.StartsWith("begin", StringComparison.Ordinal);

    /// <summary>Says how the player behaves from then on, and may come before a beginning.</summary>
    public bool IsSetting =>
        Source.StartsWith("answer", StringComparison.Ordinal)
        || Source.StartsWith("screen", StringComparison.Ordinal)
        || Source.StartsWith("expect error", StringComparison.Ordinal)
        || Source == Script.ToolsOn;

    public override string ToString() => $"line {Line}: {Source}";
}

/// <summary>Reads the language of plays: one step a line, with <c>#</c> starting a comment.</summary>
public static partial class Script
{
    /// <summary>The setting that turns the developer tools on, for the game and the embedded server alike.</summary>
    public const string ToolsOn = "debug";

    /// <summary>Whether the run needs the developer tools, which are set before the server starts.</summary>
    public static bool TurnsOnTools(IEnumerable<Step> steps) => steps.Any(step => step.Source == ToolsOn);

    /// <exception cref="PlayFailure">A line is wrong; the message names it.</exception>
    public static List<Step> Parse(string text)
    {
        List<Step> steps = [];
        foreach (var (index, line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            string[] words = [.. Word().Matches(line).Select(match => match.Value).TakeWhile(word => word[0] != '#')];
            try
            {
                if (words is ["begin", ..] && steps.Any(step => !step.IsSetting))
                    throw new PlayFailure("Only the first step may be a 'begin'.");
                if (words is not [])
                    steps.Add(new(index + 1, line.Trim(), Read(words)));
            }
            catch (PlayFailure failure)
            {
                throw new PlayFailure($"line {index + 1}: {line.Trim()}\n{failure.Message}");
            }
        }
        return steps;
    }

    static Action<Player> Read(string[] words) =>
        words switch
        {
            ["begin", "home"] => Arrival.AtHome,
            ["begin", "test", var name] => player =>
            {
                player.Begin(() => TestScenes.Boot(name).Forget());
                player.WaitUntil(() => TestScenes.Current?.Declaration.Name == name, $"the test scene {name}");
            },
            ["go", "test", var name] => player =>
            {
                player.Begin(() => TestScenes.Open(name).Forget());
                player.WaitUntil(() => TestScenes.Current?.Declaration.Name == name, $"the test scene {name}");
            },
            [ToolsOn] => _ => { },
            // Sends the path an empty request through the game's own transport, whose answer or error dialog follows.
            ["request", var path] => player =>
                player.Begin(() =>
                    Networks
                        .RequestFactory.Instance.Create()
                        .GetResponse<Apis.CommonResponse.ResponseBase>(path, "{}")
                        .Forget()
                ),
            ["key", var name] => With(
                Enum.TryParse<Key>(name, out var key) ? key : throw new PlayFailure($"There is no key '{name}'."),
                (player, pressed) => player.Press(pressed)
            ),
            ["begin", "sample", var name] => player => player.Begin(() => SampleCatalog.Show(name)),
            // A dialog's or a toast's sample over the screen that is shown, as the gallery draws them.
            ["open", "sample", var name] => player => player.Begin(() => SampleCatalog.Open(name)),
            ["go", "screen", var id] => With(
                Enum.TryParse<SceneDefine>(id, out var screen) && SceneDeclaration.Find(screen) is not null
                    ? screen
                    : throw new PlayFailure($"No feature declares the screen '{id}'."),
                (player, declared) =>
                {
                    player.Begin(() => TransitionInstructor.Instance.LoadScene(declared).Forget());
                    player.WaitUntil(() => Sight.ScreenId == id, $"the screen {id}");
                }
            ),
            ["wait", "screen", var id] => player => player.WaitUntil(() => Sight.ScreenId == id, $"the screen {id}"),
            ["wait", "dialog", var name] => player =>
                player.WaitUntil(() => Sight.HasDialog(name), $"the dialog {name}"),
            ["wait", "idle"] => player => player.WaitIdle(),
            // What a developer's tool reports only to the log.
            ["wait", "log", ['"', ..] quoted] => With(Text(quoted), (player, text) => player.WaitForLog(text)),
            ["wait", "loaded"] => player => player.WaitLoaded(),
            ["wait", ['"', ..] quoted] => With(
                Text(quoted),
                (player, text) => player.WaitUntil(() => Sight.Shows(text), quoted)
            ),
            // Until a text goes, such as a toast's that lingers over what a play taps next.
            ["wait", "no", ['"', ..] quoted] => With(
                Text(quoted),
                (player, text) => player.WaitUntil(() => !Sight.Shows(text), $"no {quoted}")
            ),
            ["wait", var seconds] => With(Amount(seconds), (player, time) => player.Wait(time)),
            // At once, as a point is tapped, where the target stands, refused or not, and nothing while it is not shown:
            // a play taps so the buttons of a battle that it presses turn after turn, whichever of them is up.
            ["tap", "now", .. var target] => With(
                TargetOf(target) with
                {
                    Refused = true,
                },
                (player, found) => player.TapNow(found)
            ),
            ["tap", "refused", .. var target] => With(
                TargetOf(target) with
                {
                    Refused = true,
                },
                (player, found) => player.Tap(found)
            ),
            ["tap", .. var target] => With(TargetOf(target), (player, found) => player.Tap(found)),
            ["hold", .. var target] => With(TargetOf(target), (player, found) => player.Hold(found)),
            ["drag", .. var target, var dx, var dy] => With(
                (Target: TargetOf(target), By: new Vector2(Number(dx), -Number(dy))),
                (player, drag) => player.Drag(drag.Target, drag.By)
            ),
            // A drag that comes to rest before it lets go, so that a list stops where it was taken to.
            ["scroll", .. var target, var dx, var dy] => With(
                (Target: TargetOf(target), By: new Vector2(Number(dx), -Number(dy))),
                (player, drag) => player.Scroll(drag.Target, drag.By)
            ),
            // The second mouse button, pressed and let go; it touches nothing, and tools read it as a modifier.
            ["click", "right"] => _ =>
            {
                Input.PressSecondary();
                Input.ReleaseSecondary();
            },
            ["wheel", var notches] => With(Number(notches), (player, turns) => player.Wheel(turns)),
            ["type", var quoted] => With(Text(quoted), (player, text) => player.Type(text)),
            ["back"] => player => player.Back(),
            // A line that the game logs as an error on purpose, such as a tool's report of what it was told to do.
            ["expect", "error", ['"', ..] quoted] => With(
                Text(quoted),
                (player, text) => player.ExpectedErrors.Add(text)
            ),
            ["expect", "screen", var id] => _ => Expect(Sight.ScreenId == id, $"The screen is {Sight.ScreenId}."),
            ["expect", "no", var quoted] => With(
                Text(quoted),
                (_, text) => Expect(!Sight.Shows(text), "That text is shown.")
            ),
            ["expect", var quoted] => With(
                Text(quoted),
                (_, text) => Expect(Sight.Shows(text), "That text is not shown.")
            ),
            ["tree"] => player => player.Output.Write(Sight.Describe()),
            ["shot", var file] => With(file is ['"', ..] ? Text(file) : file, (player, path) => player.Shoot(path)),
            ["strip", var file, var count, var seconds] => With(
                (Path: file is ['"', ..] ? Text(file) : file, Count: (int)Amount(count), Every: Amount(seconds)),
                (player, strip) => player.ShootStrip(strip.Path, strip.Count, strip.Every)
            ),
            ["monkey", var count] => With((int)Amount(count), (player, actions) => player.Monkey(actions)),
            ["monkey", var count, "seed", var seed] => With(
                (Actions: (int)Amount(count), Seed: (int)Amount(seed)),
                (player, monkey) => player.Monkey(monkey.Actions, monkey.Seed)
            ),
            ["server", .. var order] => With(ServerOrder(order), (player, carry) => carry(player.Server)),
            ["kill"] => player => player.Kill(),
            ["enter"] => Arrival.Returning,
            ["answer", "faults"] => player => player.AnswersFaults = true,
            // The size that a run without a window draws at; a window has the size its user gives it.
            ["screen", var width, var height] => With(
                (Width: Side(width), Height: Side(height)),
                (_, size) => Screen.NativeSize = size
            ),
            _ => throw new PlayFailure("There is no such step."),
        };

    /// <summary>Has the argument read now, so that a wrong one is found before the game starts.</summary>
    static Action<Player> With<T>(T argument, Action<Player, T> step) => player => step(player, argument);

    static void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayFailure(otherwise);
    }

    static Target TargetOf(string[] words) =>
        words switch
        {
            [['"', ..] quoted] => new Target.ByText(Text(quoted)),
            [var path] => new Target.ByPath(path),
            [var x, var y] => new Target.AtPoint(Number(x), Number(y)),
            _ => throw new PlayFailure("A target is a node's name, a \"text\", or X Y."),
        };

    static int Side(string word) =>
        Number(word) is >= 1 and var side && side == Math.Floor(side)
            ? (int)side
            : throw new PlayFailure($"'{word}' is not a whole number of pixels.");

    static string Text(string quoted) =>
        quoted is ['"', _, .., '"']
            ? quoted[1..^1].Replace("\\\"", "\"")
            : throw new PlayFailure($"{quoted} is not a text in double quotes.");

    static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new PlayFailure($"'{word}' is not a number.");

    static float Amount(string word) =>
        Number(word) is >= 0 and var amount ? amount : throw new PlayFailure($"'{word}' is below zero.");

    [GeneratedRegex(
        """
            "(\\"|[^"])*"|\S+
            """
    )]
    private static partial Regex Word();
}
