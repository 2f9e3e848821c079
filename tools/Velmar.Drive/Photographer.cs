using System.Text.RegularExpressions;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.LoginBonus;

namespace Velmar.Drive;

/// <summary>Keeps a picture of each screen, dialog and toast that a play comes across, and a list of the views seen.</summary>
public sealed partial class Photographer(string folder)
{
    /// <summary>The names of the components that were on the screen, one a line.</summary>
    public const string SeenFile = "seen.txt";

    readonly HashSet<string> seen = [];
    readonly HashSet<string> taken = [];

    /// <summary>A dialog that was looked at while it unfolded, to be taken once it has.</summary>
    DialogPresenterBase? unfolding;

    /// <summary>
    /// Whether the screen was looked at while a list on it slid, such as the home banner turning its page, to be taken
    /// once the list rests.
    /// </summary>
    bool isSliding;

    /// <summary>
    /// Whether the screen was looked at while something passed that a view at rest does not show: the burst of a tap,
    /// or a toast on its way in or out, which lets what lies behind it show through, or a pilot's line still being typed
    /// or not yet begun in a lesson's window.
    /// </summary>
    bool isPassing;

    /// <summary>
    /// Since when a toast has stood open while something still played: its opening may end by setting a last fade
    /// going, such as the new class coming in under a season's results, which its picture waits for.
    /// </summary>
    double? settlingSince;

    /// <summary>The longest wait for a toast to settle, well short of the time that one stays.</summary>
    const double LongestSettle = 0.5;

    /// <summary>Call it when the screen has come to rest.</summary>
    internal void Look()
    {
        var shown = Shown();
        var overlay = Overlay(shown);
        // A screen that goes on moving, such as a battle, never comes to rest; a dialog over it does, once it has
        // unfolded.
        unfolding = overlay is DialogPresenterBase { IsOpen: false } dialog ? dialog : null;
        isSliding = Sight.IsAnyListSliding;
        isPassing = IsPassing(overlay) || IsSettling(overlay);
        // The main menu's bar, open over a screen, is named in a picture of its own: the screen's is taken with it shut.
        var menu = shown.OfType<MainMenuPresenter>().FirstOrDefault();
        var subject =
            overlay?.GetType().Name
            ?? (
                menu?.IsOpenAtRest() == true ? nameof(MainMenuPresenter)
                // The empty screen that a reset leaves current has nothing of its own: a story played over it is the
                // story's picture.
                : Sight.ScreenId == nameof(Defines.SceneDefine.BlankLoad)
                && shown.OfType<Scenarios.ScenarioPresenter>().Any()
                    ? nameof(Defines.SceneDefine.Scenario)
                : Sight.ScreenId + StateOfScreen()
            );
        // A play of the developer tools may switch on the header's line about the screen and the account, which a
        // player never sees: the view is named in a picture without it, from another play.
        var isPlain =
            !shown.OfType<HeaderDebugInfo>().Any(info => info.IsLineShown)
            && !IsOverBareSample(overlay, subject)
            && !IsSampleOpenedByName(overlay, subject);
        // A screen still loading under the overlay is at rest too, but what shows is the overlay, not the screen.
        var isLoading = LoadingManager.IsNotNull && LoadingManager.Instance.IsLoading;
        if (
            unfolding is null
            && !isSliding
            && !isPassing
            && isPlain
            && !isLoading
            && menu?.IsOpeningOrClosingAnimation() != true
            && !IsComingIn(overlay)
            && !IsBetweenLessonSteps(overlay)
            && !IsDrawStillPlaying(overlay)
            && !IsVersusShown(overlay)
            && !IsBattleBetweenTurns(overlay, subject, shown)
            && taken.Add(subject)
            && !IsTakenBefore(subject)
        )
            Sight.SavePicture(Path.Combine(folder, $"{subject}.png"));
        File.AppendAllLines(
            Path.Combine(folder, SeenFile),
            shown.Concat(SceneRoots()).Select(part => part.GetType().Name).Where(seen.Add)
        );
    }

    /// <summary>
    /// What the loaded scenes stand on: a screen such as the battle is a scene's root and draws no canvas of its own,
    /// and the resident scenes (the dialog host, the first scene, the empty one between screens) show only what they
    /// hold.
    /// </summary>
    static IEnumerable<Component> SceneRoots() =>
        Scenes
            .All.Append(Scenes.Persistent)
            .SelectMany(scene => scene.Roots)
            .Where(root => root.IsActiveInHierarchy)
            .SelectMany(root => root.Components);

    /// <summary>
    /// The states that a screen's picture is named after as well as its id, where one screen shows things of different
    /// kinds and the first that a play came to would otherwise stand for all: details at a fixed status, as a reward's
    /// preview opens them, beside those of a unit that the player holds, and a pilot's pieces before it is recruited.
    /// </summary>
    public static readonly string[] ScreenStates = ["Preview", "Release"];

    static string StateOfScreen() =>
        TransitionInstructor.Instance.CurrentSceneModel.CurrentValue switch
        {
            ArvDetails.ArvDetailsSceneModel
            {
                CurrentPage: >= ArvDetails.ArvDetailsSceneModel.PageType.FixedInitialStatusMain,
            } => ScreenStates[0],
            CharacterDetails.CharacterDetailsSceneModel
            {
                CurrentPage: CharacterDetails.CharacterDetailsSceneModel.PageType.Release,
            } => ScreenStates[1],
            CharacterDetails.CharacterDetailsSceneModel
            {
                CurrentPage: >= CharacterDetails.CharacterDetailsSceneModel.PageType.FixedInitialStatusMain,
            } => ScreenStates[0],
            _ => "",
        };

    /// <summary>
    /// Whether an earlier script of the same play took the view: the first keeps its picture, as the gallery keeps the
    /// first play's, where a later one comes to it in a state that the earlier ones left, such as the dress-up editor
    /// opened on its scene card page because the home shows the card chosen before.
    /// </summary>
    bool IsTakenBefore(string subject) => File.Exists(Path.Combine(folder, $"{subject}.png"));

    /// <summary>
    /// Call it after each frame: it takes the dialog that was unfolding when it was looked at, once it is open, and the
    /// screen whose list was sliding, once the list rests.
    /// </summary>
    internal void Follow()
    {
        if (unfolding is { IsAttached: false })
            unfolding = null;
        if (
            unfolding is { IsOpen: true }
            || unfolding is null && isSliding && !Sight.IsAnyListSliding
            || unfolding is null && !isSliding && isPassing && !IsPassing(Overlay(Shown()))
        )
            Look();
    }

    /// <summary>
    /// The longest wait for a toast over a screen that is fading, well short of the time that one stays: a stage that a
    /// presentation fades in or out behind a toast, caught part-way, showed its machine in full light over the screen's
    /// rows half-dimmed.
    /// </summary>
    const double LongestFade = 2;

    bool IsSettling(Component? overlay)
    {
        var isToast = overlay is Toast.ToastPresenterBase;
        var isPlaying = isToast && Tween.IsAnyUnderWay;
        var isFading = isToast && (Tween.IsAnyUnderWay || Animator.IsAnyUnderWay) && IsAnyGroupFading();
        settlingSince = isPlaying || isFading ? settlingSince ?? Time.UnscaledNow : null;
        var waited = Time.UnscaledNow - settlingSince;
        return isPlaying && waited < LongestSettle || isFading && waited < LongestFade;
    }

    /// <summary>Whether some group on the screen stands part-way between shown and gone.</summary>
    static bool IsAnyGroupFading() => Shown().Any(part => part is CanvasGroup { Alpha: > 0.05f and < 0.95f });

    static bool IsPassing(Component? overlay) =>
        TapEffectManager.IsAnyShown
        || overlay is Toast.ToastPresenterBase toast && (toast.Performer.IsStarting || toast.Performer.IsClosing)
        || IsAnyLineTyping
        || Tutorials.TutorialManager.IsNotNull && Tutorials.TutorialManager.Instance.IsTalkWaitingForItsLine;

    internal static bool IsAnyLineTyping =>
        Shown()
            .Any(part =>
                part is Homes.TalkMessageWindow { IsTyping: true } or Scenario.Scripts.ScenarioText { IsTyping: true }
            );

    /// <summary>
    /// Whether a play opened the dialog or toast over a sample's bare backdrop, with no screen behind it. Its picture
    /// is then taken from its own sample, which the gallery draws over the screen where it opens.
    /// </summary>
    static bool IsOverBareSample(Component? overlay, string subject) =>
        overlay is not null
        && TestScenes.Current is null
        && TransitionInstructor.Instance.CurrentSceneDefine is Defines.SceneDefine.Startup
        && samplesWithScenes.Value.Contains(subject);

    /// <summary>
    /// Whether the screen is a sample or a test scene that a play opened by name, such as one that the play goes on to
    /// tap through. Its picture is then the one that the gallery takes of it alone: over the screen that it belongs
    /// to, once it shows what its caption says, rather than wherever the play first comes to rest on it.
    /// </summary>
    static bool IsSampleOpenedByName(Component? overlay, string subject) =>
        overlay is null
        && (
            TestScenes.Current is not null
            || TransitionInstructor.Instance.CurrentSceneDefine is Defines.SceneDefine.Startup
                && sampleNames.Value.Contains(subject)
        );

    /// <summary>
    /// Whether a screen shows a lesson's skip key with none of the lesson's steps over it, between one step and the next:
    /// its picture is taken when a step shows, or from a play that comes to it with no lesson.
    /// </summary>
    static bool IsBetweenLessonSteps(Component? overlay) =>
        overlay is null && Tutorials.TutorialManager.IsNotNull && Tutorials.TutorialManager.Instance.IsBetweenSteps;

    /// <summary>
    /// Whether a draw's result screen still plays its movie: a step of it may stand still a moment, and which one a play
    /// comes upon depends on how fast the machine draws. Its picture is of the results, taken once the screen has laid
    /// them out.
    /// </summary>
    static bool IsDrawStillPlaying(Component? overlay) =>
        overlay is null && Scenes.Find<Pulvo.PulvoResultPresenter>() is { IsListShown: false };

    /// <summary>
    /// Whether a match's screen still shows the versus splash that opens it, which a play may picture mid-flight: the
    /// screen's picture is of the match's parties, taken once the splash has gone.
    /// </summary>
    static bool IsVersusShown(Component? overlay) =>
        overlay is null && Scenes.Find<Pvps.PvpMiddlePresenter>() is { IsVersusShown: true };

    /// <summary>
    /// Whether a battle's screen is caught while it plays rather than while it waits for the player's command: a
    /// skill's cut-in or the units moving, with the command keys put away, or a story's talk. Which moment a play rests on depends on the
    /// play, so the screen's picture is of the player's turn, with the whole battle HUD.
    /// </summary>
    static bool IsBattleBetweenTurns(Component? overlay, string subject, Component[] shown) =>
        overlay is null
        && subject == nameof(Defines.SceneDefine.Battle)
        && (
            shown.OfType<Battles.Battle2dPresenter>().FirstOrDefault() is not { IsHudShown: true }
            || !shown.OfType<Battles.CommandSelect>().Any(keys => keys is { IsShown: true, ShowReady: true })
            || shown.OfType<Scenarios.ScenarioPresenter>().Any()
        );

    static readonly Lazy<HashSet<string>> sampleNames = new(() => [.. SampleCatalog.All.Select(sample => sample.Name)]);

    static readonly Lazy<HashSet<string>> samplesWithScenes = new(() =>
        [.. SampleCatalog.All.Where(sample => sample.HasScene).Select(sample => sample.Name)]
    );

    static Component[] Shown() => [.. Canvas.ShownNodes().SelectMany(node => node.Components)];

    static Component? Overlay(Component[] shown) => shown.LastOrDefault(part => Overlay().IsMatch(part.GetType().Name));

    /// <summary>A login bonus sheet rests while it waits for a tap; before its first, it may not have come in yet.</summary>
    static bool IsComingIn(Component? overlay) =>
        overlay is LoginBonusPresenterBase sheet
        && !sheet.Node.Subtree().Any(node => node.Name == "TapToContinue" && node.IsActiveInHierarchy);

    /// <summary>
    /// What lies over a screen and is named in a picture of its own: dialogs, toasts, the login bonus sheets and the
    /// debug panel.
    /// </summary>
    [GeneratedRegex("(Dialog|Toast|LoginBonus)Presenter$|^DebugPanel$")]
    private static partial Regex Overlay();
}
