using Stowmere;
using Velmar.Quests;
using Velmar.Units;

namespace Velmar.Dungeons;

/// <summary>One enemy slot of a detail panel: the unit's icon, its pilot's, and whether the enemy is still unknown.</summary>
[ReadOnlyViews]
public sealed partial class EnemyUnitInfoModel(IIconRepository arvIconRepository, IIconRepository pilotIconRepository)
{
    readonly ReactiveProperty<IconModelBase?> arvIcon = new();
    readonly ReactiveProperty<IconModelBase?> pilotIcon = new();
    readonly ReactiveProperty<bool> isUnknown = new();
    IAssetManager assetManager = null!;
    IEnemyEntity? enemyEntity;

    /// <summary>
    /// A panel's enemy slots over the icons of <paramref name="enemies"/> and of master pilots drawn large as enemies;
    /// both repositories are refreshed.
    /// </summary>
    public static EnemyUnitInfoModel[] CreateSlots(
        int count,
        EnemyIconFactory enemies,
        out IIconRepository arvIconRepository,
        out IIconRepository pilotIconRepository
    )
    {
        var (arvs, pilots) = (
            new IconRepository(enemies),
            new IconRepository(new PilotIconFactory(ReferenceType.Master, isSmallSize: false, isEnemy: true))
        );
        arvs.Refresh();
        pilots.Refresh();
        (arvIconRepository, pilotIconRepository) = (arvs, pilots);
        return [.. Enumerable.Range(0, count).Select(_ => new EnemyUnitInfoModel(arvs, pilots))];
    }

    public void Prepare(IAssetManager assetManager) => this.assetManager = assetManager;

    /// <summary>The enemy already shown is left as it is, whatever the flag; none empties the slot.</summary>
    public void SetEnemyEntity(IEnemyEntity? enemyEntity, bool unknown)
    {
        if (enemyEntity == this.enemyEntity)
            return;
        IconModelBase? arv = null,
            pilot = null;
        if (enemyEntity is not null)
        {
            arv = arvIconRepository.CreateIconModel(enemyEntity.EnemyId);
            arv.Prepare(assetManager);
            pilot = PilotOf(enemyEntity);
            pilot?.Prepare(assetManager);
        }
        (arvIcon.Value, pilotIcon.Value, isUnknown.Value) = (arv, pilot, unknown);
        this.enemyEntity = enemyEntity;
    }

    /// <summary>A Qorv flies without one.</summary>
    IconModelBase? PilotOf(IEnemyEntity enemy)
    {
        if (enemy.PilotId == 0)
            return null;
        var icon = pilotIconRepository.CreateIconModel(enemy.PilotId);
        if (icon is UnitIconModelBase decorated)
            decorated.SetHideFlags(UnitIconModelBase.IconDecorHideFlags.All);
        return icon;
    }
}

/// <summary>An enemy's icon, with its pilot at the corner, or a question mark while it is unknown.</summary>
public sealed class EnemyUnitInfoPresenter : RectComponent
{
    const float PilotScale = 0.5f;

    /// <summary>How far the pilot at the corner reaches out past the unit's icon, to the left and below.</summary>
    public const float PilotReach = 8;

    readonly EnemyUnitIconPresenter arvIcon;
    readonly EnemyUnitIconPresenter pilotIcon;
    EnemyUnitInfoModel model = null!;

    public EnemyUnitInfoPresenter()
    {
        Build(
            Box(
                    Embed(out arvIcon).At(Anchor.Center),
                    Embed(out pilotIcon).At(Anchor.BottomLeft, -PilotReach, -PilotReach)
                )
                .Square(Theme.IconSize)
        );
        pilotIcon.Node.LocalScale = new(PilotScale);
    }

    public void Initialize(EnemyUnitInfoModel infoModel)
    {
        model = infoModel;
        arvIcon.Initialize();
        pilotIcon.Initialize();
    }

    public void Run()
    {
        model
            .ArvIcon.Subscribe(icon =>
            {
                arvIcon.Node.IsActive = icon is not null;
                if (icon is not null)
                    arvIcon.UpdateContent(icon);
            })
            .AddTo(this);
        model
            .PilotIcon.Subscribe(icon =>
            {
                pilotIcon.Node.IsActive = icon is not null;
                if (icon is not null)
                    pilotIcon.UpdateContent(icon);
            })
            .AddTo(this);
        model
            .IsUnknown.Subscribe(unknown =>
            {
                arvIcon.SetUnknown(unknown);
                pilotIcon.SetUnknown(unknown);
            })
            .AddTo(this);
    }
}
