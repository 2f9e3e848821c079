/*
 * Draws a small stage through the camera effects, shadows and water, and compares colours at fixed
 * points, or the sharpness of an area, between pictures. Most effect tests go through Compare,
 * which starts a new game, takes a picture with the effects off and another with them on, and
 * lists the shader passes that drew the second. Later steps of a test act on the game and stage
 * that the latest Compare left running. Passes are observed through the static
 * GraphicsDevice.Blitted, so a handler is attached only around the captures it is meant to count.
 */
using ShaderLib.Cameras;
using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;

namespace Velmar.Client.Tests.Graphics;

/// <summary>Each effect is judged by what it does to the picture of one small stage.</summary>
public sealed class CameraEffectTests : IDisposable
{
    /// <summary>
    /// These are points in the space of the stage, not pixels: stage.At finds the colour that a
    /// picture shows at one.
    /// </summary>
    static readonly Vector3 cubeFace = new(0.5f, 3, -3);
    static readonly Vector3 besideLamp = new(-9, 4, 0);
    static readonly Vector3 farWall = new(10, 5, 80);
    static readonly Vector3 nearGround = new(-4, 0, -6);
    static readonly Vector3 inShadow = new(5.5f, 0, 2);

    /// <summary>
    /// Null until a test starts a game. Compare disposes of the one before it, so after two calls
    /// only the second stage is still running.
    /// </summary>
    TestGame? game;

    /// <summary>
    /// A test of settings alone starts no game, so there may be nothing to dispose of.
    /// </summary>
    public void Dispose() => game?.Dispose();

    [Fact]
    public void EveryShaderCompiles()
    {
        game = new();
        // Assert.All tries the whole list and reports the failures together, so one broken shader
        // does not hide another.
        Assert.All(Shader.All, shader => shader.WarmUp());
    }

    /// <summary>
    /// A chain of effects passes the picture back and forth between the camera's two textures: the first draws the
    /// source into the destination, the second the destination back into the source, which is then copied out.
    /// </summary>
    [Fact]
    public void A_chain_of_two_effects_swaps_the_pair_after_each_and_copies_the_result_out()
    {
        game = new();
        // Both effects write to this one list, which therefore holds their draws in the order they
        // happened.
        List<(RenderTexture From, RenderTexture To)> drawn = [];
        var (first, second) = (new Copying(drawn), new Copying(drawn));
        var stage = new TestStage(first, second);
        game.Step();
        Array.ForEach<Component>([first, second], effect => effect.Enabled = false);
        var before = stage.At(Screen.Capture(), cubeFace);
        Array.ForEach<Component>([first, second], effect => effect.Enabled = true);

        var after = stage.At(Screen.Capture(), cubeFace);

        // Two entries also mean that nothing was drawn through the effects while they were off.
        Assert.Equal(2, drawn.Count);
        // If the first drew A into B, its entry is (A, B) and the second must be (B, A).
        Assert.Equal((drawn[0].To, drawn[0].From), drawn[1]);
        AssertNear(before, after);
    }

    /// <summary>Draws the picture unchanged into the destination it is given, and says so.</summary>
    sealed class Copying(List<(RenderTexture From, RenderTexture To)> drawn) : PostProcessBase(null)
    {
        /// <summary>
        /// Leaves the decision to Enabled alone, so the test can switch the effect without any
        /// other condition playing a part.
        /// </summary>
        public override bool IsEnabledAndSupported() => Enabled;

        public override RenderImageResult RenderImage(RenderImageParam image, bool isCallPlayer)
        {
            drawn.Add((image.SrcRT, image.DstRT));
            GraphicsDevice.Blit(image.SrcRT, image.DstRT);
            // The result names the destination, where the unchanged picture now is.
            return new(true, image.DstRT);
        }
    }

    /// <summary>
    /// Without anti-flicker the three draws of pass 3 become draws of pass 2, while the passes
    /// before and after them stay the same.
    /// </summary>
    [Theory]
    [InlineData(true, "0 1 1 1 3 3 3 4")]
    [InlineData(false, "0 1 1 1 2 2 2 4")]
    public void BloomSpillsLightAroundWhatIsBright(bool antiFlicker, string passes)
    {
        var (stage, before, after, drawn) = Compare(
            "bloom",
            new BloomController
            {
                Threshold = 0.8f,
                SoftThreshold = 0.1f,
                Intensity = 4,
                AntiFlicker = antiFlicker,
            }
        );
        Assert.Equal(passes, drawn);
        // Red must rise beside the lamp but stay within 0.02 at a point on the other side, so a
        // picture brightened all over would fail.
        Assert.True(stage.At(after, besideLamp).R > stage.At(before, besideLamp).R + 0.03f);
        Assert.Equal(stage.At(before, new(9, 0, -6)).R, stage.At(after, new(9, 0, -6)).R, 0.02f);
    }

    [Fact]
    public void MotionBlurSmearsOnlyWhileTheCameraMoves()
    {
        var (stage, before, still, drawn) = Compare("motion-still", new MotionBlurController());
        // The passes run for a still camera too, so the picture must come through them with its
        // sharpness changed by no more than one per cent.
        Assert.Equal("0 1 2 2 3 4 5", drawn);
        Assert.Equal(Sharpness(before), Sharpness(still), Sharpness(before) * 0.01f);
        // Compare has already drawn frames from the old position, so this step of two units is
        // motion between two frames.
        stage.Camera.Node.Position += new Vector3(2, 0, 0);
        Assert.True(Sharpness(Capture("motion")) < Sharpness(before) * 0.75f);
    }

    [Fact]
    public void RadialBlurSparesItsCentre()
    {
        var (stage, before, after, _) = Compare("radial", new RadialBlurController { RadialDegree = 2 });
        Assert.True(Sharpness(after) < Sharpness(before) * 0.75f);
        // The cube's face stands for the spared centre: the picture as a whole loses over a
        // quarter of its sharpness while the blue here holds.
        Assert.Equal(stage.At(before, cubeFace).B, stage.At(after, cubeFace).B, 0.01f);
    }

    /// <summary>Behind a blur the bloom adds its glow to the blurred picture.</summary>
    [Fact]
    public void BloomAfterABlurAddsItsGlowInTheTarget()
    {
        var (stage, before, blurred, _) = Compare("radial-alone", new RadialBlurController { RadialDegree = 2 });
        // This second Compare ends the first game. The first stage still serves to read both
        // pictures, since the two stages are built alike.
        var (_, _, glowing, drawn) = Compare(
            "radial-bloom",
            new RadialBlurController { RadialDegree = 2 },
            new BloomController
            {
                Threshold = 0.8f,
                SoftThreshold = 0.1f,
                Intensity = 4,
            }
        );
        // The leading 0 is the blur's pass and the rest is the bloom's own list. AntiFlicker is
        // not set here, and the threes match the list of the case that has it on.
        Assert.Equal("0 0 1 1 1 3 3 3 4", drawn);
        Assert.True(Sharpness(glowing) < Sharpness(before) * 0.75f);
        // The glow is measured against the blurred picture rather than the plain one, so that
        // light spread by the blur is not taken for bloom.
        Assert.True(stage.At(glowing, besideLamp).R > stage.At(blurred, besideLamp).R + 0.03f);
        Assert.Equal(stage.At(blurred, new(9, 0, -6)).R, stage.At(glowing, new(9, 0, -6)).R, 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DepthOfFieldBlursWhatIsOutOfFocus(bool isCombined)
    {
        // Makes a new lens for each distance, because each Compare builds a new stage around the
        // effects it is given.
        PostProcessBase Lens(float distance)
        {
            PostProcessBase lens = isCombined
                ? new DofColorGradingController { RenderSizeRate = 1 }
                : new DepthOfFieldController();
            lens.SetPostProcessEffectSettings(
                new DepthOfFieldSettings
                {
                    FocusDistance = distance,
                    FocalLength = 200,
                    Aperture = 2.8f,
                }
            );
            return lens;
        }

        // An area in pixels around the lamp. Measuring the whole picture would mix in things that
        // lie at other depths.
        var lampArea = new Rect(60, 110, 70, 50);
        var (_, before, inFocus, drawn) = Compare($"focus-{isCombined}", Lens(24.5f));
        // The combined controller draws pass 12 first and then the same five passes as the lens
        // alone.
        Assert.Equal(isCombined ? "12 0 2 4 7 8" : "0 2 4 7 8", drawn);
        // A lens in focus may soften the lamp but must keep at least 0.4 of its sharpness. Focused
        // at 100 instead of 24.5, it must leave less than a quarter.
        Assert.InRange(Sharpness(inFocus, lampArea) / Sharpness(before, lampArea), 0.4f, 1);
        Assert.True(
            Sharpness(Compare($"defocus-{isCombined}", Lens(100)).After, lampArea) < Sharpness(before, lampArea) * 0.25f
        );
        // A focus distance of zero must still give a picture. One flat colour would have a
        // sharpness of 0, and pixels that are not numbers would make the sum NaN, which is not
        // above 0 either.
        Assert.True(Sharpness(Compare("too-near", Lens(0)).After) > 0);
    }

    [Fact]
    public void SettingsHandedInAfterNoneAreRead()
    {
        game = new();
        var (lens, settings) = (new DepthOfFieldController(), new DepthOfFieldSettings());
        // The type argument has to be written out, as a bare null gives the compiler nothing to
        // infer it from.
        lens.SetPostProcessEffectSettings<DepthOfFieldSettings>(null);
        lens.SetPostProcessEffectSettings(settings);
        // An earlier null must not block the type: the very object handed in afterwards is found,
        // and a later null takes it away again.
        Assert.Same(settings, lens.FindSettings<DepthOfFieldSettings>());
        lens.SetPostProcessEffectSettings<DepthOfFieldSettings>(null);
        Assert.Null(lens.FindSettings<DepthOfFieldSettings>());
    }

    [Fact]
    public void GradingChangesNothingByDefaultAndKeepsOnlyTheChosenTonemapper()
    {
        var (grading, settings) = (new ColorGradingController(), new ColorGradingSettings());
        // The settings handed in last are the ones drawn with.
        grading.SetPostProcessEffectSettings(new ColorGradingSettings { Saturation = -100 });
        grading.SetPostProcessEffectSettings(settings);
        var (stage, before, after, _) = Compare("grading", grading);
        var own = stage.At(before, cubeFace);
        // With default settings the grading must leave the cube's colour as it is, which makes
        // this colour the measure for the changes below.
        AssertNear(own, stage.At(after, cubeFace));

        // The changes below add up, since they all act on one settings object. Each tonemapper
        // replaces the one before it, and the blue or red of the cube tells which is at work.
        Assert.True(With(() => settings.Tonemapper = ColorGradingController.Tonemapper.Neutral).B < own.B - 0.02f);
        Assert.True(With(() => settings.Tonemapper = ColorGradingController.Tonemapper.ACES).B > own.B);
        Assert.True(
            With(() =>
                (settings.Tonemapper, settings.ToneCurve) = (
                    ColorGradingController.Tonemapper.Custom,
                    new(ToeStrength: 0.8f, ToeLength: 0.8f)
                )
            ).R
                < own.R - 0.02f
        );
        // The custom curve's values are still in the settings here, and without the Custom
        // tonemapper they must have no effect.
        AssertNear(own, With(() => settings.Tonemapper = ColorGradingController.Tonemapper.None));
        Assert.True(With(() => settings.Temperature = 80).B < own.B - 0.03f);
        // The temperature is still 80 at this point, yet with no saturation left red and blue must
        // come out equal.
        var gray = With(() => settings.Saturation = -100);
        Assert.Equal(gray.R, gray.B, 0.01f);

        // Alters the settings that the grading already holds, without handing them in again, and
        // reads the cube's face from a new picture.
        Color With(Action change)
        {
            change();
            return stage.At(Screen.Capture(), cubeFace);
        }
    }

    /// <summary>
    /// The lower row of curves is written on every call, the upper one, of the channel curves, only for a low range
    /// picture: a high range one keeps what was there.
    /// </summary>
    [Fact]
    public void TheChannelCurvesAreWrittenOnlyForALowRangeTable()
    {
        var grading = new ColorGradingController();
        // Both indices point to the middle of a row in a table stored row after row. With 128
        // samples to a row they would be 64 in the lower row and 128 + 64 = 192 in the upper.
        var (lower, upper) = (GradingCurve.SampleCount / 2, GradingCurve.SampleCount * 3 / 2);
        // Sets one level for a hue curve, read back from the lower row, and for the red curve,
        // read back from the upper.
        string Rows(bool hdr, float level)
        {
            grading.SetPostProcessEffectSettings(
                new ColorGradingSettings
                {
                    HueVsHueCurve = new(Curve.Linear(level, level)),
                    RedCurve = new(Curve.Linear(level, level)),
                }
            );
            var values = GradingLut.GetCurveTexture(grading, hdr).Values;
            return $"{values[lower].R:0.00} {values[upper].R:0.00}";
        }
        // The calls run in this order on one grading, and the order matters. The first leaves the
        // upper row at 0.00, the second writes 0.50 to both rows, and the third writes 0.75 to the
        // lower row while the upper keeps its 0.50.
        Assert.Equal(
            ["0.25 0.00", "0.50 0.50", "0.75 0.50"],
            new[] { Rows(hdr: true, 0.25f), Rows(hdr: false, 0.5f), Rows(hdr: true, 0.75f) }
        );
    }

    /// <summary>Tables baked over three frames with the same settings, and over three after new ones are handed in.</summary>
    [Theory]
    [InlineData(true, "3 3")]
    [InlineData(false, "0 1")]
    public void TheGradingTableIsBakedEveryFrameOrOnlyWhenSettingsAreHandedIn(bool isAllTimeUpdate, string baked)
    {
        var grading = new ColorGradingController { IsAllTimeUpdate = isAllTimeUpdate };
        grading.SetPostProcessEffectSettings(new ColorGradingSettings());
        // Run for its drawing alone: the table is baked here for the first settings, so the count
        // that follows can be 0 for a table that is kept.
        Compare($"grading-bakes-{isAllTimeUpdate}", grading);
        var unchanged = BakesOver(3);
        grading.SetPostProcessEffectSettings(new ColorGradingSettings { Saturation = 20 });
        // The second count is taken while this string is built, after the new settings went in. A
        // table kept between changes is baked once for them, and one updated all the time three
        // times.
        Assert.Equal(baked, $"{unchanged} {BakesOver(3)}");

        // Counts over whole frames, each a step and a capture, and detaches its handler so that
        // the next count starts clean.
        int BakesOver(int frames)
        {
            var count = 0;
            GraphicsDevice.Blitted += Note;
            for (var frame = 0; frame < frames; frame++)
            {
                game!.Step();
                Screen.Capture();
            }
            GraphicsDevice.Blitted -= Note;
            return count;

            // Only the pass that makes the table counts. The grading's draw of the picture itself
            // uses the same shader and has to be left out.
            void Note(Material material, int pass, RenderTexture _) =>
                count +=
                    material.Shader.Name == "Hidden/Corbelry/ColorGrading"
                    && pass == (int)ColorGradingController.Pass.LutGenHDR2D
                        ? 1
                        : 0;
        }
    }

    /// <summary>The lens alone also hands its combine pass the circle of confusion under a second name.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyTheLensAloneSetsTheSecondNameOfTheCircleOfConfusion(bool isCombined, bool hasSecondName)
    {
        PostProcessBase lens = isCombined ? new DofColorGradingController() : new DepthOfFieldController();
        lens.SetPostProcessEffectSettings(new DepthOfFieldSettings { FocusDistance = 100 });
        Compare($"coc-{isCombined}", lens);
        // Holds the textures bound under the two names at each combine pass. One capture must
        // yield exactly one such pass.
        var combined = new List<(Texture?, Texture?)>();
        GraphicsDevice.Blitted += Note;
        Screen.Capture();
        GraphicsDevice.Blitted -= Note;
        var (first, second) = Assert.Single(combined);
        Assert.NotNull(first);
        // A second name holding some other texture counts as not set: both names must give the
        // same one.
        Assert.Equal(hasSecondName, second is not null && second == first);

        void Note(Material material, int pass, RenderTexture _)
        {
            // The two names differ only in the case of one letter. The prefix fits the shaders of
            // both lenses, and pass 8 ends the pass list of either.
            if (material.Shader.Name.StartsWith("Hidden/Corbelry/D", StringComparison.Ordinal) && pass == 8)
                combined.Add((material.GetTexture("_CoCTex"), material.GetTexture("_CocTex")));
        }
    }

    [Theory]
    [InlineData(FogController.FogType.Distance)]
    [InlineData(FogController.FogType.Height)]
    public void FogHidesWhatIsFarOrLow(FogController.FogType type)
    {
        var fog = new FogController();
        fog.OverrideFogParams(
            new("0001")
            {
                fogType = type,
                color = Color.Red,
                startDistance = 30,
                endDistance = 90,
                height = 2,
                density = 30,
            }
        );
        var (stage, before, after, _) = Compare($"fog-{type}", fog);
        // Fog by distance runs from 30 to 90 and so takes the wall at depth 80 but not the ground
        // nearby. Fog by height lies below 2 and takes the ground at 0 but not the wall's point at
        // 5.
        var (hidden, clear) = type == FogController.FogType.Distance ? (farWall, nearGround) : (nearGround, farWall);
        // The fog is red, so what it covers shows by its loss of green.
        Assert.True(stage.At(after, hidden).G < stage.At(before, hidden).G * 0.6f);
        AssertNear(stage.At(before, clear), stage.At(after, clear));
    }

    /// <summary>Values of a type the shader has no keyword for leave the kind of fog drawn as it was.</summary>
    [Fact]
    public void FogOfAnUnknownTypeKeepsTheKindDrawnBefore()
    {
        var fog = new FogController();
        // Differs from call to call in the type alone, so a change in the picture could only come
        // from that.
        FogParameter Values(FogController.FogType type) =>
            new("0001")
            {
                fogType = type,
                color = Color.Red,
                startDistance = 30,
                endDistance = 90,
                height = 2,
                density = 30,
            };
        fog.OverrideFogParams(Values(FogController.FogType.Height));
        var (stage, before, _, _) = Compare("fog-before-unknown", fog);

        // Everything but the type stays as it was. The ground must still be covered and the far
        // wall clear, as under fog by height.
        fog.OverrideFogParams(Values(0));
        var after = Capture("fog-unknown");

        Assert.True(stage.At(after, nearGround).G < stage.At(before, nearGround).G * 0.6f);
        AssertNear(stage.At(before, farWall), stage.At(after, farWall));
    }

    [Fact]
    public void OcclusionDarkensTheFootOfTheCubeAndNotOpenGround()
    {
        var (stage, before, after, _) = Compare("occlusion", new AmbientOcclusionController { Intensity = 1.5f });
        // The point is given in the unit's own space, at the bottom of the cube and just in front
        // of it, and has to be turned into the space of the stage.
        var foot = stage.Unit.TransformPoint(new(0, -3, -3.2f));
        Assert.True(stage.At(after, foot).R < stage.At(before, foot).R * 0.9f);
        AssertNear(stage.At(before, new(-8, 0, -4)), stage.At(after, new(-8, 0, -4)));
    }

    [Fact]
    public void EdgesAreSmoothedByTheFilterOrByMultisampling()
    {
        var (_, before, after, _) = Compare("fxaa", new FXAA());
        // The lower bound matters as much as the upper: smoothing edges should cost some
        // sharpness, while a loss of more than 0.6 would be a blur of the whole picture.
        Assert.InRange(Sharpness(after) / Sharpness(before), 0.4f, 0.95f);
        Compare("plain");
        // Set only after Compare has taken its pictures, so the next capture is the first with
        // multisampling. It is measured against the unfiltered picture of the first stage.
        GraphicsDevice.AntiAliasing = 4;
        Assert.InRange(Sharpness(Capture("multisampled")) / Sharpness(before), 0.4f, 0.95f);
    }

    /// <summary>The filter draws by itself after its camera, and no quality level holds it back.</summary>
    [Fact]
    public void TheEdgeFilterRunsAtEveryQuality()
    {
        var (_, before, _, _) = Compare("fxaa-any", new FXAA { EnabledQuality = GraphicQuality.VeryHigh });
        // Puts the quality below the VeryHigh that the filter asks for. The same stage is then
        // drawn again, and the edges must still be softened.
        GraphicsQualityBase.SettingGraphicQuality = GraphicQuality.Low;
        var (after, _) = Drawn("fxaa-low");
        Assert.InRange(Sharpness(after) / Sharpness(before), 0.4f, 0.95f);
    }

    /// <summary>Asking for normals as well changes what the camera makes, not what the view shows.</summary>
    [Theory]
    [InlineData(false, DepthTextureMode.Depth)]
    [InlineData(true, DepthTextureMode.DepthNormals)]
    public void TheDepthViewShowsFarThingsLighter(bool normals, DepthTextureMode requested)
    {
        var depth = new CameraDepthController { showDepthMaterial = true, showDepthNormals = normals };
        var (stage, _, after, _) = Compare("depth", depth);
        // The mode is a set of flags, and the mask lets others be set beside the requested one.
        Assert.Equal(requested, stage.Camera.DepthTextureMode & requested);
        Assert.True(stage.At(after, farWall).R > stage.At(after, cubeFace).R + 0.3f);
    }

    [Fact]
    public void AReducedCameraSoftensThePictureAndAFullRateIsRefused()
    {
        var converter = new ResolutionConverter();
        var (stage, before, _, _) = Compare("full", converter);
        // A rate of 1 would reduce nothing, so the camera keeps drawing without a target of its
        // own.
        converter.Apply(1);
        Assert.Null(stage.Camera.Target);
        // The second rate replaces the first. The target's size must be that of 0.26, and two
        // reductions in a row must leave two cameras in all, not three.
        converter.Apply(0.75f);
        converter.Apply(0.26f);
        game!.Step();
        var after = Capture("reduced");
        Assert.Equal((new Vector2(124, 72), 2), (stage.Camera.Target!.Size, Camera.All.Count));
        Assert.True(Sharpness(after) < Sharpness(before) * 0.5f);
        AssertNear(stage.At(after, cubeFace), before[(int)(Screen.Width * 0.52f), 130]);
    }

    [Fact]
    public void AConverterReducesTheCameraItIsGivenRatherThanItsOwn()
    {
        game = new();
        var (own, other) = (new Camera(), new Camera());
        Scenes.Add(new Node("own")).Add(own);
        Scenes.Add(new Node("other")).Add(other);
        // The converter sits beside one camera and is pointed at the other, so reducing the wrong
        // one would show in the check below.
        var converter = own.Node.Add(new ResolutionConverter { TargetCamera = other });
        converter.Apply(0.5f);
        Assert.Equal((true, false), (other.Target is not null, own.Target is not null));
        // Destroying the converter must give the other camera its direct drawing back. The step
        // lets the frame end, by which time the release has to be done.
        converter.Node.Destroy();
        game.Step();
        Assert.Null(other.Target);
    }

    [Fact]
    public void AnEffectWhereThereIsNoCameraIsMadeAndSkippedOnlyByItsOwnTests()
    {
        game = new();
        var blur = Scenes.Add(new Node("no camera")).Add(new MotionBlurController());
        // Must get through without a camera to read from. Having none does not count as
        // unsupported either: only the values set next turn the effect off.
        blur.UpdateProperties();
        Assert.True(blur.IsEnabledAndSupported());
        blur.SetPropertiesManual(0, 10);
        Assert.False(blur.IsEnabledAndSupported());
    }

    [Fact]
    public void AUnitCastsAShadowUntilTheControllerStops()
    {
        var (stage, before, _, _) = Compare("unshadowed");
        var shadows = game!.Spawn(new ShadowMapController { LightAngle = null });
        // The light is handed over before Initialize, an order that the other shadow tests keep as
        // well.
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        shadows.ResolutionType = ResolutionType.Medium;
        var after = Capture("shadow");
        Assert.True(stage.At(after, inShadow).R < stage.At(before, inShadow).R * 0.6f);
        // The top of the unit lies in the light and must keep its colour, so a picture that merely
        // got darker would fail.
        AssertNear(stage.At(before, new(0, 6, 0)), stage.At(after, new(0, 6, 0)));
        // Checks that the medium resolution, chosen after Initialize, has reached the shaders: W
        // is then 1/512.
        Assert.Equal(1 / 512f, Shader.Globals.GetVector(ShadowMapHashes.TextureScale).W);

        shadows.UnInitialize();
        // Stopping must bring the light back to the shaded ground and leave no texture out on loan
        // from the pool.
        AssertNear(stage.At(before, inShadow), stage.At(Screen.Capture(), inShadow));
        Assert.Equal(0, RenderTexturePool.LentCount);
    }

    /// <summary>The controller of test scenes lets its camera go at once; the game's own, at the end of the frame.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheShadowCameraIsLetGoAtOnceOnlyInTestScenes(bool tester, bool goneAtOnce)
    {
        var (stage, _, _, _) = Compare($"let-go-{tester}");
        var shadows = game!.Spawn(tester ? new ShadowMapControllerTester() : new ShadowMapController());
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        // Kept from before the assets go, as its own node has to be asked afterwards whether it is
        // destroyed.
        var camera = Scenes.Find<ShadowMapCamera>()!;
        shadows.DestroyAssets();
        Assert.Equal(goneAtOnce, camera.Node.IsDestroyed);
        game.Step();
        Assert.True(camera.Node.IsDestroyed);
    }

    /// <summary>The first frame after initialising makes the camera and the texture again, and later frames keep them.</summary>
    [Fact]
    public void TheFirstFrameAfterInitialisingRemakesTheShadowCameraOnce()
    {
        var (stage, before, _, _) = Compare("remade-unshadowed");
        var shadows = game!.Spawn(new ShadowMapController { LightAngle = null });
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        // Taken before any frame is drawn. The capture that follows is what replaces this camera.
        var made = Scenes.Find<ShadowMapCamera>()!;
        var after = Capture("remade-shadow");
        var remade = Scenes.Find<ShadowMapCamera>()!;
        game.Step();
        Capture("remade-kept");
        // In order: the first camera is destroyed, the second is a different one, and the second
        // is still there after a further step and capture.
        Assert.Equal((true, false, false), (made.IsDestroyed, remade == made, remade.IsDestroyed));
        Assert.True(stage.At(after, inShadow).R < stage.At(before, inShadow).R * 0.6f);
        shadows.UnInitialize();
    }

    /// <summary>
    /// Armour takes the shadows of other casters: a plate that another caster's shadow covers wholly loses most of the
    /// key light, as the ground does.
    /// </summary>
    [Fact]
    public void ArmourThatAnotherCasterShadowsDarkens()
    {
        var (stage, before, _, _) = Compare("armour-unshadowed");
        var top = new Vector3(0, 6, 0);
        // Eight units from the unit's top against the direction of the light, so the plate's
        // shadow falls straight onto that point.
        var blocker = new Node("blocker") { LocalPosition = top - stage.Light.Node.Forward * 8 };
        // The plate is skinned to the blocker as its only bone, and lies on the caster layer so
        // that it is drawn into the shadow map.
        blocker
            .AddChild(new Node("plate") { Layer = ShadowMapUtils.CasterLayer })
            .Add(
                new SkinnedMeshRenderer(
                    new(TestStage.Cube(new(14, 1, 14), Color.Gray), [Matrix4x4.Identity]),
                    [blocker]
                )
            )
            .SharedMaterial = new(Shader.Find("Velmar/ARV/High"));
        blocker.Add<ShadowMapReceiver>();
        Scenes.Add(blocker);
        var shadows = game!.Spawn(new ShadowMapController { LightAngle = null });
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        var after = Capture("armour-shadowed");
        Assert.True(stage.At(after, top).B < stage.At(before, top).B * 0.8f);
    }

    /// <summary>A map drawn on every other frame shows its caster where it stood on the last frame that drew it.</summary>
    [Fact]
    public void AShadowDrawnEveryOtherFrameFollowsItsCasterAFrameLate()
    {
        var (stage, before, _, _) = Compare("unshadowed");
        var shadows = game!.Spawn(new ShadowMapController { LightAngle = null, FramesPerDraw = 2 });
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        // This capture draws the map with the unit in its first place. It must show the shadow, or
        // the two comparisons below would prove nothing.
        var shadowed = Screen.Capture();
        stage.Unit.LocalPosition -= new Vector3(14, 0, 0);
        // The map is not drawn on this frame, so the point stays dark although its caster has
        // moved 14 units away. The next step and capture draw it again and the shadow is gone.
        game.Step();
        var late = Screen.Capture();
        game.Step();
        var caughtUp = Screen.Capture();

        Assert.True(stage.At(shadowed, inShadow).R < stage.At(before, inShadow).R * 0.6f);
        AssertNear(stage.At(shadowed, inShadow), stage.At(late, inShadow));
        AssertNear(stage.At(before, inShadow), stage.At(caughtUp, inShadow));
    }

    /// <summary>
    /// A map that waits for its casters to move is drawn again only once a point of one has moved by its share of a
    /// texel, or the light has turned, and then shows the caster where it stands.
    /// </summary>
    [Fact]
    public void AShadowMapThatWaitsForMotionIsDrawnAgainOnlyOnceACasterHasMoved()
    {
        var (stage, before, _, _) = Compare("still");
        var shadows = game!.Spawn(new ShadowMapController { LightAngle = null, StillWithin = 0.5f });
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        // The first frame draws the map with a camera made again at the wanted size.
        var latest = Screen.Capture();
        // Starts at 1 for the draw that has just happened, since the handler can only be attached
        // to the camera which that frame left behind.
        var draws = 1;
        Scenes.Find<ShadowMapCamera>()!.TargetCamera.Rendered += () => draws++;
        // Gives the running total of draws, not those of this change alone. It also renews the
        // latest picture, which the checks between the calls read.
        int DrawsAfter(Action change)
        {
            change();
            game.Step();
            latest = Screen.Capture();
            return draws;
        }

        Assert.Equal(1, draws);
        Assert.True(stage.At(latest, inShadow).R < stage.At(before, inShadow).R * 0.6f);
        Assert.Equal(1, DrawsAfter(() => { }));
        // A move of 0.001 stays below half a texel and draws nothing, so the total is still 1. The
        // move of 14 units makes it 2, and turning the light by 5 degrees, with the unit at rest,
        // makes it 3.
        Assert.Equal(1, DrawsAfter(() => stage.Unit.LocalPosition += new Vector3(0.001f, 0, 0)));
        Assert.Equal(2, DrawsAfter(() => stage.Unit.LocalPosition -= new Vector3(14, 0, 0)));
        AssertNear(stage.At(before, inShadow), stage.At(latest, inShadow));
        Assert.Equal(3, DrawsAfter(() => stage.Light.Node.LocalEulerAngles += new Vector3(5, 0, 0)));
    }

    /// <summary>
    /// Cut into tiles, a ground looks as it did whole, shadow and all, while the tiles that no shadow can reach read no
    /// shadow map: under a high light and under a low sun, whose long shadow crosses the tiles aslant.
    /// </summary>
    [Theory]
    [InlineData(50, 70, 4)]
    [InlineData(14, 45, 7)]
    public void ATiledGroundReadsTheShadowMapOnlyWhereAShadowCanFall(float height, float heading, int mostShaded)
    {
        var (stage, _, _, _) = Compare($"whole ground {height}");
        stage.Light.Node.LocalEulerAngles = new(height, heading, 0);
        stage.Ground.Destroy();
        // Gone at the end of the frame: the land alone is drawn from then on.
        game!.Step();
        var ground = Scenes.Add(new Node("land"));
        ground.Add(new MeshRenderer(Land(200, 50)) { SharedMaterial = new(Shader.Find("Velmar/Environment")) });
        var shadows = game!.Spawn(new ShadowMapController { LightAngle = null });
        shadows.SetMainLight(stage.Light);
        shadows.Initialize();
        var whole = Screen.Capture();

        // Where the light through the middle of the unit meets the ground.
        var light = stage.Light.Node.Forward;
        // Follows the light from the unit's middle down to height 0. From a height of 3 with a
        // light direction of Y -0.5, the factor is 3 / -0.5 = -6, so the point lies six directions
        // further on. The light must slope downwards, or there is no such point.
        var shaded = stage.Unit.Position - light * (stage.Unit.Position.Y / light.Y);

        var tiles = ground.Add(new ShadowTiles()).Tiles;
        var tiled = Capture($"tiled ground {height}");
        // The whole ground must show a shadow to begin with, or the tiles could match it without
        // drawing any.
        Assert.True(stage.At(whole, shaded).R < stage.At(whole, nearGround).R * 0.8f);
        // Compares pixel by pixel, so a seam between two tiles or a shadow cut off at an edge
        // fails with its place named.
        for (var y = 0; y < whole.Height; y++)
        for (var x = 0; x < whole.Width; x++)
            Assert.True(
                Vector4.Distance(whole[x, y].ToVector(), tiled[x, y].ToVector()) < 0.01f,
                $"({x}, {y}) is {tiled[x, y]}, not {whole[x, y]}"
            );
        Assert.Equal(144, tiles.Count);
        Assert.Contains(tiles, tile => tile.ReceivesShadows && Covers(tile.Bounds, shaded));
        // The same point moved to Z -40 lies far from the unit, where the tile must not read the
        // map.
        Assert.Contains(tiles, tile => !tile.ReceivesShadows && Covers(tile.Bounds, nearGround with { Z = -40 }));
        // Of the 144 tiles at least one has to read the map, and no more than 4 under the high
        // light or 7 under the low one.
        Assert.InRange(tiles.Count(tile => tile.ReceivesShadows), 1, mostShaded);

        // A second copy of the stage, as home makes on every visit, draws the tiles cut for the first.
        var copy = Scenes.Add(new Node("land again"));
        copy.Add(new MeshRenderer(ground.Require<MeshRenderer>().Mesh) { SharedMaterial = tiles[0].SharedMaterial });
        Assert.Equal(tiles.Select(tile => tile.Mesh), copy.Add(new ShadowTiles()).Tiles.Select(tile => tile.Mesh));

        shadows.UnInitialize();
        // A picture has to be drawn before the tiles are asked again: with the shadows stopped
        // none of them may still receive any.
        Screen.Capture();
        Assert.All(tiles, tile => Assert.False(tile.ReceivesShadows));

        // Leaves height out, as the land is flat.
        static bool Covers(Bounds box, Vector3 point) =>
            point.X >= box.Min.X && point.X <= box.Max.X && point.Z >= box.Min.Z && point.Z <= box.Max.Z;
    }

    /// <summary>A flat square of land, in quads, each split in two.</summary>
    static Mesh Land(float side, int quads)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        // A side of 200 in 50 quads gives steps of 4. Subtracting half the side puts the middle of
        // the land at the origin.
        var step = side / quads;
        // Runs up to and including the count, since a row of 50 quads has 51 vertices.
        // Neighbouring quads share theirs, 2601 in all.
        for (var row = 0; row <= quads; row++)
        for (var column = 0; column <= quads; column++)
            vertices.Add(new(new(column * step - side / 2, 0, row * step - side / 2), Vector3.UnitY, Color.Gray));
        for (var row = 0; row < quads; row++)
        for (var column = 0; column < quads; column++)
        {
            // A row of vertices is one longer than a row of quads. With 50 quads, row 1 and column
            // 2 give 51 + 2 = 53, and the triangles are 53, 104, 54 and 54, 104, 105.
            var corner = row * (quads + 1) + column;
            indices.AddRange([
                corner,
                corner + quads + 1,
                corner + 1,
                corner + 1,
                corner + quads + 1,
                corner + quads + 2,
            ]);
        }
        return new([.. vertices], [.. indices]);
    }

    [Fact]
    public void WaterMirrorsWhatStandsOnItAlsoAfterBeingSwitchedOffAndOn()
    {
        var (stage, _, _, _) = Compare("dry");
        // The water lies at the height of the ground and takes its place.
        stage.Ground.Destroy();
        var water = Scenes.Add(
            TestStage.Block("water", Vector3.Zero, new(200, 0.01f, 200), Color.Black, "Velmar/Water")
        );
        var reflection = water.Add(new OceanReflection { Resolution = 512 });
        // Each round ends by setting Enabled to false and then true, in that order, so the second
        // one checks a reflection that has been stopped and started again.
        for (var round = 0; round < 2; round++)
        {
            game!.Step();
            var picture = Capture("water");
            // The points lie below the water, where the mirrored lamp appears on one side only.
            // The other side tells how red the water is without it.
            Assert.True(stage.At(picture, new(-9, -3, 0)).R > stage.At(picture, new(9, -3, 0)).R + 0.2f);
            (reflection.Enabled, reflection.Enabled) = (false, true);
        }
    }

    /// <summary>The water asks its camera for depth, and bloom still adds its glow over the picture with the water.</summary>
    [Fact]
    public void BloomOverWaterAddsItsGlowOverThePicture()
    {
        var (stage, _, _, _) = Compare("bloom-dry", Bloom());
        stage.Ground.Destroy();
        Scenes
            .Add(TestStage.Block("water", Vector3.Zero, new(200, 0.01f, 200), Color.Black, "Velmar/Water"))
            .Add(new OceanReflection { Resolution = 512 });
        game!.Step();
        var (picture, passes) = Drawn("bloom-water");
        // The same passes as for bloom over dry ground: the water adds none to them and takes none
        // away.
        Assert.Equal("0 1 1 1 3 3 3 4", passes);
        Assert.True(stage.At(picture, new(-9, -3, 0)).R > stage.At(picture, new(9, -3, 0)).R + 0.2f);
        // No picture of this water without bloom exists, so the glow beside the lamp is measured
        // against the point facing it on the other side.
        Assert.True(stage.At(picture, besideLamp).R > stage.At(picture, new(9, 4, 0)).R + 0.03f);
    }

    [Fact]
    public void BrokenArmourTurnsRedWithLightningAndRecovers()
    {
        var (stage, before, _, _) = Compare("whole");
        var spread = stage.Unit.Add<LineEffectController>();
        // The lightning hangs below the unit before the armour controller is readied, and the test
        // keeps its line to see it end with the break.
        var line = stage
            .Unit.AddChild(LightningBoltController.CreateNode(new LightningData(new(-5, 4, -4), new(5, -1, -4), 0, 0)))
            .Require<LineRenderer>();
        var armour = stage.Unit.Add<ARVArmorBreakController>();
        // Readied twice, as a stage and its effects' panel both ready it: the break still spreads over the body once.
        armour.Initialize();
        armour.Initialize();
        armour.Play();
        game!.StepSeconds(0.7f);
        var broken = stage.At(Capture("broken"), new(0, 6, 0));
        Assert.True(broken.R > broken.B);
        Assert.True(spread.FinishResult, "The break ran over the body more than once.");
        Assert.Equal(129, line.Points.Count);

        armour.Stop();
        game.StepSeconds(1);
        // After a second the body must have no overridden values left and the line must be off.
        // The colour is compared as well, since either could be right with the picture still
        // wrong.
        Assert.True(stage.Body.Overrides.IsEmpty && !line.Enabled);
        AssertNear(stage.At(before, cubeFace), stage.At(Screen.Capture(), cubeFace));
    }

    /// <summary>A shader that is not there leaves the armour as it is, rather than without any.</summary>
    [Fact]
    public void ArmourTakesTheLightShaderAndKeepsItWhenGivenNone()
    {
        game?.Dispose();
        game = new();
        var stage = new TestStage();
        game.Step();
        var receiver = stage.Unit.Require<ShadowMapReceiver>();
        receiver.SetLightShader();
        // The light shader is the Middle one. Passing null next must leave just this name in
        // place, and the default then brings back High.
        Assert.Equal("Velmar/ARV/Middle", stage.Body.Material!.Shader.Name);
        receiver.SwapShaders(null);
        Assert.Equal("Velmar/ARV/Middle", stage.Body.Material!.Shader.Name);
        receiver.SetDefaultShader();
        Assert.Equal("Velmar/ARV/High", stage.Body.Material!.Shader.Name);
    }

    [Fact]
    public void AStatusPulsesOverTheBodyAndLeavesNoTrace()
    {
        var (stage, before, _, _) = Compare("healthy");
        var status = stage.Unit.Add<AbnormalStateController>();
        game!.Step();
        status.SetParameters(new() { StateColor = Color.Green });
        status.Play();
        // Half a second in, the pulse must show as added green. It then has one more second to
        // finish by itself, after which the cube has its first colour again.
        game.StepSeconds(0.5f);
        Assert.True(stage.At(Capture("poisoned"), cubeFace).G > stage.At(before, cubeFace).G + 0.15f);
        game.StepUntil(() => status.FinishResult, limitSeconds: 1);
        AssertNear(stage.At(before, cubeFace), stage.At(Screen.Capture(), cubeFace));
    }

    /// <summary>
    /// The distance is taken over the four channels together: one may be off by 0.02, but three
    /// that are each off by 0.015 come to about 0.026 and fail.
    /// </summary>
    static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.025f, $"{actual} is not {expected}");

    /// <summary>The squared steps between neighbouring pixels, which any blur lowers.</summary>
    static float Sharpness(Picture picture, Rect? area = null)
    {
        // Each pixel is compared with its right neighbour, so the last column can only be read as
        // a neighbour, and the default area is one short of the picture. An area passed in needs a
        // column to its right for the same reason.
        var box = area ?? new(Vector2.Zero, picture.Size - Vector2.One);
        var sum = 0f;
        for (var y = (int)box.Bottom; y < box.Top; y++)
        for (var x = (int)box.Left; x < box.Right; x++)
            sum += Vector4.DistanceSquared(picture[x, y].ToVector(), picture[x + 1, y].ToVector());
        return sum;
    }

    /// <summary>Takes a picture, and leaves it beside the test program to be looked at.</summary>
    static Picture Capture(string name)
    {
        var picture = Screen.Capture();
        AtomicFile.Write(Path.Combine(AppContext.BaseDirectory, "effects", $"{name}.png"), picture.ToPng());
        return picture;
    }

    /// <summary>The stage without and with some effects, and the passes that those drew.</summary>
    (TestStage Stage, Picture Before, Picture After, string Passes) Compare(string name, params Component[] effects)
    {
        // Ends the game of an earlier call first, so that two are not running at once. Pictures
        // already taken can still be read.
        game?.Dispose();
        game = new();
        var stage = new TestStage(effects);
        // The stage takes its first step with the effects on. They are switched off only for the
        // first picture and on again for the second, so both show the same stage.
        game.Step();
        Array.ForEach(effects, effect => effect.Enabled = false);
        var before = Screen.Capture();
        Array.ForEach(effects, effect => effect.Enabled = true);

        var (after, passes) = Drawn(name);
        return (stage, before, after, passes);
    }

    /// <summary>A picture taken as <see cref="Capture"/> does, and the passes of the effects that drew it.</summary>
    static (Picture Picture, string Passes) Drawn(string name)
    {
        List<int> passes = [];
        // The event is static and outlives the game, so the handler is taken off again once the
        // picture is done.
        GraphicsDevice.Blitted += Note;
        var picture = Capture(name);
        GraphicsDevice.Blitted -= Note;
        // Also guards the effects under test: each texture borrowed from the pool for the picture
        // must have been given back.
        Assert.Equal(0, RenderTexturePool.LentCount);
        // In the order drawn and parted by spaces, as in 0 2 4 7 8 for the lens alone. No passes
        // give an empty string.
        return (picture, string.Join(' ', passes));

        void Note(Material material, int pass, RenderTexture _)
        {
            // Other draws raise the event too, so the shader's name decides which belong to the
            // effects.
            if (material.Shader.Name.StartsWith("Hidden/Corbelry/", StringComparison.Ordinal))
                passes.Add(pass);
        }
    }

    static BloomController Bloom() =>
        new()
        {
            Threshold = 0.8f,
            SoftThreshold = 0.1f,
            Intensity = 4,
        };
}
