namespace Velmar.Debugging;

/// <summary>
/// The developer tools' panel, over any screen and under the dialogs that it opens: the options of
/// <see cref="DebugOptions"/>, grouped by category, and the test scenes that can be opened over the game.
/// </summary>
public sealed partial class DebugPanel : RectComponent
{
    /// <summary>Over the screen and the header, under the dialogs that its actions open.</summary>
    const int SortOrder = CanvasOrder.Dialog - 10;

    static DebugPanel? shown;

    readonly RectNode sections;
    readonly Button scrim;
    readonly Button closePanel;

    public static bool IsOpen => shown is { IsDestroyed: false };

    /// <summary>Opens the panel, or closes it if it is open. Nothing while the tools are off.</summary>
    public static void Toggle()
    {
        if (IsOpen)
            Close();
        else if (TestScenes.IsOn)
            Scenes.Persistent.Add((shown = new DebugPanel()).Node);
    }

    public static void Close()
    {
        if (IsOpen)
            shown!.Node.Destroy();
        shown = null;
    }

    protected override void OnCreate()
    {
        scrim.Clicked.Subscribe(_ => Close()).AddTo(this);
        closePanel.Clicked.Subscribe(_ => Close()).AddTo(this);
        foreach (var section in Sections())
            sections.AddChild(section);
    }

    IEnumerable<RectNode> Sections()
    {
        foreach (var row in OptionSections(DebugOptions.Instance))
            yield return row;
        var scenes = TestScenes.All;
        if (scenes.Count == 0)
            yield break;
        yield return Heading("Test scenes");
        foreach (var scene in scenes)
            yield return TestSceneRow(scene);
    }

    static RectNode TestSceneRow(TestSceneDeclaration scene)
    {
        var row = Row(
                Column(Line(scene.Name, TextLook.Strong), Line(scene.Summary, TextLook.Caption)).Gap(2).Grow(),
                SmallButton(out Button open, "Open", name: $"open{scene.Name}")
            )
            .Gap(Theme.Margin)
            .Aligned(Anchor.Left);
        open.Clicked.Subscribe(_ =>
        {
            Close();
            Scope.Current.Start(() => TestScenes.Open(scene.Name));
        });
        return row;
    }
}
