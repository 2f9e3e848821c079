namespace Velmar.Debugging;

/// <remarks>
/// The cross-fade between poses has no sample of its own: its one parent is the pose tester, whose picture shows it as
/// it is used.
/// </remarks>
sealed class PilotSamples : ISampleSet
{
    /// <summary>
    /// Three pilots of three houses, so that their suits differ as much as their faces; the one in the middle is
    /// speaking.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OverBackdrop<SkeletonGraphic>(async () =>
            {
                var assets = AssetManagerUtility.CreateAssetManager();
                // In the hangar that the developer tools stand in, rather than on a bare backdrop.
                Scenes.Add(Box(new Test.TesterBackdrop().Node.Fill()).Fill().With(new Canvas()));
                var stage = Scenes.Add(Box().With(new Canvas { SortOrder = 1 }));
                foreach (var (place, (id, face, mood)) in figures.Index())
                {
                    var skeleton = await assets.LoadImmediatelyAsync<Skeleton>($"2D/Skeletons/{id}/Skeleton_{id}");
                    var figure = skeleton!.Instantiate(stage).Require<SkeletonGraphic>();
                    figure.Node.At(Anchor.Bottom, (place - 1) * 420).Size(408, 612);
                    figure.SetAnimation(0, $"{face}_body_loop", loops: true);
                    if (place == 1)
                        figure.SetAnimation(1, $"{face}_mouth_open", loops: false);
                }
                // Each named on a plate along the foot, where the figures end, and the whole said at the top.
                Scenes.Add(
                    Box(
                            Test.TesterFrame.Heading(
                                    "Pilot figures",
                                    "Three pilots, each with a different expression; the one in the middle is talking",
                                    overWorld: true
                                )
                                .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
                            Box([.. figures.Select(NamePlate)]).Fill()
                        )
                        .Fill()
                        .With(new Canvas { SortOrder = 2 })
                );
            }),
        ];

    static readonly (int Id, int Face, string Mood)[] figures =
    [
        (1007001, 102, "Smiling"),
        (1001001, 107, "Talking"),
        (1010001, 108, "Wry"),
    ];

    /// <summary>
    /// A name and a face on a plate as wide as the others and solid, so that nothing of the suit behind shows through.
    /// </summary>
    static RectNode NamePlate((int Id, int Face, string Mood) figure, int place) =>
        Column(
                Line(GetText<CharacterNameText>($"CharacterName_{figure.Id}"), TextLook.Strong).Aligned(Anchor.Center),
                Line(figure.Mood, TextLook.Caption).Aligned(Anchor.Center)
            )
            .Gap(2)
            .Padded(new(20, 10))
            .On(Surface.Card)
            .Size(width: 260)
            .At(Anchor.Bottom, (place - 1) * 420, Theme.Margin);
}
