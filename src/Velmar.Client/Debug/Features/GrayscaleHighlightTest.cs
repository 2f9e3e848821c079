using Velmar.PostProcessing;
using Velmar.Test;

namespace Velmar;

/// <summary>
/// Two Arvs on the field under the unit highlight: a highlighted model keeps its colours while everything else turns
/// grey, and with none highlighted the whole picture is in colour.
/// </summary>
public sealed class GrayscaleHighlightTest : RectComponent
{
    /// <summary>Squares of the colour look-up strips a side.</summary>
    const int LutSize = 32;

    readonly ButtonComponent leftButton;
    readonly ButtonComponent rightButton;
    public Node? arv1;
    public Node? arv2;
    public ArvHighlightSystem? highlightSystem;
    public bool arv1Active;
    public bool arv2Active;

    public GrayscaleHighlightTest() =>
        Build(
            TesterFrame.Screen(
                "Grey-scale highlight",
                "A highlighted Arv keeps its colours; the rest of the picture turns grey",
                Column(
                    Spacer(),
                    TesterFrame.OnHud(
                        Row(SmallButton(out leftButton, "Left Arv"), SmallButton(out rightButton, "Right Arv")).Gap(16)
                    )
                ),
                overWorld: true
            )
        );

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var stage = await ArvTestStage.Build(Node.Scene!, assets);
        (arv1, _) = await stage.Place(assets, 101, 1, new(-9, 0, 0));
        (arv2, _) = await stage.Place(assets, 102, 1, new(9, 0, 0));
        highlightSystem = Highlight(stage.Camera);
        leftButton.OnClick.Subscribe(this, ToggleLeftModel);
        rightButton.OnClick.Subscribe(this, ToggleRightModel);
    }

    /// <summary>
    /// The camera grades its picture through a mask of the highlighted layer, which a second camera at its place
    /// draws: in colour inside the mask, in grey outside it.
    /// </summary>
    static ArvHighlightSystem Highlight(Camera camera)
    {
        var grade = camera.Node.Add(new ColorGradePostProcess());
        var maskCamera = new Camera();
        maskCamera.CopyFrom(camera);
        (maskCamera.Depth, maskCamera.CullingMask) = (
            camera.Depth - 1,
            1 << Layers.IndexOf(ArvHighlightSystem.HighlightLayerName)
        );
        var mask = camera
            .Node.AddChild(new Node("HighlightMask"))
            .Add(maskCamera)
            .Node.Add(new HighlightMaskPostProcess());
        return camera.Node.Add(
            new ArvHighlightSystem
            {
                highlightLut = Strip("highlight_lut", color => color),
                outsideHighlightLut = Strip("grayscale_lut", Grey),
                colorGradePostProcess = grade,
                highlightMaskPostProcess = mask,
            }
        );
    }

    /// <summary>The colour's brightness, with no hue.</summary>
    static Color Grey(Color color)
    {
        var luma = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        return new(luma, luma, luma);
    }

    /// <summary>A look-up strip: red across each square, green up it, blue from square to square.</summary>
    static Picture Strip(string name, Func<Color, Color> grade) =>
        Picture.Generate(
            name,
            LutSize * LutSize,
            LutSize,
            (x, y) => grade(new((x % LutSize) / (LutSize - 1f), y / (LutSize - 1f), (x / LutSize) / (LutSize - 1f)))
        );

    public void ToggleLeftModel()
    {
        Log.Info("ToggleLeftModel");
        Toggle(arv1, arv1Active);
        arv1Active = !arv1Active;
    }

    public void ToggleRightModel()
    {
        Log.Info("ToggleRightModel");
        Toggle(arv2, arv2Active);
        arv2Active = !arv2Active;
    }

    void Toggle(Node? model, bool isActive)
    {
        if (model is null || highlightSystem is null)
            return;
        if (isActive)
            highlightSystem.UnhighlightObject(model);
        else
            highlightSystem.HighlightObject(model);
    }
}
