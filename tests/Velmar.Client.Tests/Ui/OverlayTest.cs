using System.Reflection;
using Stowmere;
using Velmar.Dialogs;
using Velmar.Toast;

namespace Velmar.Client.Tests.Ui;

/// <summary>A game with the hosts of dialogs and toasts, whose downloadable views take a few frames to load.</summary>
public abstract class OverlayTest : IDisposable
{
    protected readonly TestGame game = TestContent.StartGame();
    protected readonly DialogManager dialogs;
    protected readonly ToastManager toasts;

    protected OverlayTest()
    {
        (dialogs, toasts) = (game.Spawn(new DialogManager()), game.Spawn(new ToastManager()));
        var assets = DispatchProxy.Create<IAssetManager, SlowViews>();
        dialogs.SetAsset(assets);
        toasts.SetAsset(assets);
        game.Step();
    }

    protected static string[] Texts =>
        [.. Canvas.ShownNodes().SelectMany(node => node.GetAll<TextGraphic>()).Select(label => label.ShownText)];

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The topmost node of that name.</summary>
    protected static RectNode Shown(string name) => (RectNode)Canvas.ShownNodes().Last(node => node.Name == name);

    protected static List<T> Record<T>(Observable<T> stream)
    {
        List<T> seen = [];
        stream.Subscribe(seen.Add);
        return seen;
    }

    /// <summary>Long enough for a dialog to open and take touches, or to close and its background to fade.</summary>
    protected void Settle() => game.StepSeconds(1);

    protected void TapBackground() => game.Touch(new Vector2(10, 10));

    public class SlowViews : DispatchProxy
    {
        public const int LoadFrames = 10;

        /// <summary>Answers <see cref="IAssetManager.LoadImmediatelyAsync"/>, which is all that the hosts ask.</summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            typeof(SlowViews)
                .GetMethod(nameof(Load))!
                .MakeGenericMethod(targetMethod!.GetGenericArguments())
                .Invoke(null, args);

        public static async Task<T?> Load<T>(string path)
            where T : Component, new()
        {
            await Wait.Frames(LoadFrames);
            return path.EndsWith("Missing")
                ? null
                : (T?)((Template)ViewBuilder.View<T>(path).CreateAsset()).Facet(typeof(T));
        }
    }
}
