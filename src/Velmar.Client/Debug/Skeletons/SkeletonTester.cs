using System.Text.RegularExpressions;
using Stowmere;
using Velmar.Homes;

namespace Velmar.Tests;

/// <summary>
/// Home-screen pilots side by side over the home backdrop: per slot, a list chooses the pilot and then one of its
/// animations; another list shows an Arv's battle picture, and a switch shows or hides the home UI of every slot. The
/// pilots and Arvs are those of the catalog.
/// </summary>
public sealed partial class SkeletonTester : RectComponent
{
    public const string BackgroundImageRootPath = "2D/Homes/bg_home";

    /// <summary>One slot: the pilot's view, and the lists that choose the pilot and its animation.</summary>
    public sealed record Character(
        HomeSkeletonPresenter homeSkeletonPresenter,
        Dropdown characterDropdown,
        Dropdown animationDropdown
    );

    IAssetManager? assetManager;
    readonly Character[] characters;
    public int backgroundId;
    readonly Dropdown arvDropdown;
    readonly Image arvImage;
    readonly Image background;
    readonly Toggle uiToggle;
    int[] skeletonList = [];
    int[] arvList = [];
    readonly List<HomeSkeletonModel> homeSkeletonModelList = [];

    public SkeletonTester()
    {
        HomeSkeletonPresenter left,
            right;
        Dropdown leftCharacter,
            leftAnimation,
            rightCharacter,
            rightAnimation;
        Build(
            Test.TesterFrame.Screen(
                "Home pilots",
                "Choose a pilot for each place, then one of its animations",
                Row(
                        Box(
                                SpriteImage(out background, ImageFit.Cover).Fill(),
                                // The pilots stand low enough in the stage that their heads and hair are whole, with
                                // sky above them: it cuts them at the chest, as home does.
                                Row(Embed(out left).Size(360, 512), Embed(out right).Size(360, 512))
                                    .Gap(8)
                                    .At(Anchor.BottomLeft, 16, -250)
                            )
                            .Clipped()
                            .Grow(),
                        // The lists beside the stage, not over it, so that no pilot stands under them.
                        Column(
                                Line("Left pilot", TextLook.Caption),
                                Row(
                                        DropdownField(out leftCharacter).Size(200),
                                        DropdownField(out leftAnimation).Size(200)
                                    )
                                    .Gap(8),
                                Line("Right pilot", TextLook.Caption),
                                Row(
                                        DropdownField(out rightCharacter).Size(200),
                                        DropdownField(out rightAnimation).Size(200)
                                    )
                                    .Gap(8),
                                Line("Arv", TextLook.Caption),
                                // The Arv's picture stands beside both its list and the switch, as tall as the two:
                                // beside the list alone, a machine was a figure too small to judge.
                                Row(
                                        Column(
                                                DropdownField(out arvDropdown).Size(200),
                                                Row(SwitchToggle(out uiToggle), Line("Home UI", TextLook.Caption))
                                                    .Gap(8)
                                            )
                                            .Gap(16),
                                        SpriteImage(out arvImage).Size(200, 176)
                                    )
                                    .Gap(8),
                                Spacer()
                            )
                            .Gap(8)
                            .Padded(16)
                            .On(Surface.Well)
                    )
                    .Gap(16),
                fills: true
            )
        );
        characters = [new(left, leftCharacter, leftAnimation), new(right, rightCharacter, rightAnimation)];
        // The home UI shows from the start.
        uiToggle.SetWithoutNotify(true);
    }

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        assetManager = AssetManagerUtility.CreateAssetManager();
        // The backdrop's path has no place for an id, so every id shows the one home backdrop.
        var backdrop = string.Format(BackgroundImageRootPath, backgroundId);
        // A world without its own home backdrop shows the one that most screens share.
        if (!assetManager.ExistsInCatalog(backdrop))
            backdrop = BackgroundPathResolver.Common;
        assetManager.Load<Sprite>(backdrop, sprite => background.Sprite = sprite);
        await assetManager.Wait();
        // Listed from the catalog, where the pilots and Arvs of any build are, not from folders of the sources.
        skeletonList = IdsOf(SkeletonPath());
        arvList = IdsOf(ArvPath());
        foreach (var character in characters)
        {
            var model = new HomeSkeletonModel();
            model.SetActiveViewUI(uiToggle.Value);
            homeSkeletonModelList.Add(model);
            character.homeSkeletonPresenter.Initialize(model);
            character.characterDropdown.Options = [.. skeletonList.Select(Decimal)];
            character
                .characterDropdown.Changed.Subscribe(index => Start(() => Choose(model, character, index)))
                .AddTo(this);
            character
                .animationDropdown.Changed.Subscribe(index =>
                {
                    // The names are the loaded skeleton's own, not the list's, which a pilot still loading may not match.
                    if (
                        model.SkeletonModel.CurrentValue is not { } skeleton
                        || skeleton.Skeleton.CurrentValue?.Data.Animations.ElementAtOrDefault(index)?.Name
                            is not { } name
                    )
                        return;
                    skeleton.PlayAnimation(name, false);
                })
                .AddTo(this);
        }
        arvDropdown.Options = [.. arvList.Select(Decimal)];
        arvDropdown.Changed.Subscribe(index => Start(() => ShowArv(index))).AddTo(this);
        uiToggle
            .Changed.Subscribe(isOn => homeSkeletonModelList.ForEach(model => model.SetActiveViewUI(isOn)))
            .AddTo(this);
        // A list reports only a change of its choice, so what each list shows chosen at the start is loaded here:
        // otherwise the first pilot and Arv stood named in their lists with nothing on the stage, and could not be
        // had without choosing another first.
        if (skeletonList.Length > 0)
            foreach (var (character, model) in characters.Zip(homeSkeletonModelList))
                await Choose(model, character, character.characterDropdown.Value);
        if (arvList.Length > 0)
            await ShowArv(arvDropdown.Value);
    }

    async Task ShowArv(int index)
    {
        assetManager!.Load<Sprite>(
            ResourcePath.GetArvBattleDetailImagePath(arvList[index]),
            sprite => arvImage.Sprite = sprite
        );
        await assetManager.Wait();
    }

    static string Decimal(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    async Task Choose(HomeSkeletonModel model, Character character, int index)
    {
        await model.Prepare(assetManager!, skeletonList[index]);
        await assetManager!.Wait();
        if (model.SkeletonModel.CurrentValue?.Skeleton.CurrentValue is { } skeleton)
            character.animationDropdown.Options = [.. skeleton.Data.Animations.Select(animation => animation.Name)];
    }

    int[] IdsOf(Regex path) =>
        [
            .. assetManager!
                .EnumerateCatalogItems()
                .Select(item => path.Match(item.LoadPath))
                .Where(match => match.Success)
                .Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
                .Distinct()
                .Order(),
        ];

    [GeneratedRegex(@"^2D/Skeletons/(\d+)/Skeleton_\1$")]
    private static partial Regex SkeletonPath();

    [GeneratedRegex(@"^2D/ARV/(\d+)/arv_\1_battle_detail$")]
    private static partial Regex ArvPath();
}
