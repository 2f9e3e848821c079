namespace Velmar.Pulvo;

/// <summary>The cut-in of an Arv: its plate, and a backdrop. The machine itself is the caller's to show between them.</summary>
public sealed partial class ArvIndividualCutPerformer : CutPerformer
{
    const float NewMarkSeconds = 1.5f;

    readonly Subject<Unit> startArvAnimationSubject = new();
    bool isInitialize;

    /// <summary>Which layers show.</summary>
    public enum PerformerType
    {
        BackGround,
        ForeGround,
        Both,
    }

    /// <summary>The time to start the machine's own timeline.</summary>
    public Observable<Unit> OnStartArvAnimation => startArvAnimationSubject;

    /// <summary>Only the first call counts.</summary>
    public void Initialize(PerformerType performerType)
    {
        if (isInitialize)
            return;
        isInitialize = true;
        bgPerformer.Initialize();
        OnNextActionTiming.Subscribe(this, bgPerformer.PerformerReset);
        bgPerformerCanvasGroup.Alpha = performerType == PerformerType.ForeGround ? 0 : 1;
        anchorGroup.Alpha = performerType == PerformerType.BackGround ? 0 : 1;
        Reset();
    }

    public override void Reset()
    {
        base.Reset();
        bgPerformer.PerformerReset();
    }

    /// <param name="weaponAttribute">The battle type.</param>
    public void SetData(
        int rarity,
        int attribute,
        int weaponAttribute,
        string name,
        string subName,
        Sprite? bgSprite,
        bool isNew
    )
    {
        Reset();
        if (bgSprite is not null)
        {
            bgPerformer.Node.IsActive = true;
            bgPerformer.SetData(Math.Max(rarity, 1), bgSprite);
        }
        plate.Show(rarity, name, subName, isNew);
        ShowOne(attributeImages, attribute - 1);
        ShowOne(weaponAttributeImages, weaponAttribute - 1);
    }

    /// <summary>An icon of a list for each value, those outside it shown as the nearest end's.</summary>
    static void ShowOne(RectNode[] images, int index)
    {
        foreach (var image in images)
            image.IsActive = false;
        images[Math.Clamp(index, 0, images.Length - 1)].IsActive = true;
    }

    public void Run()
    {
        Anim.SetTrigger("PlayIn");
        PlaySeAfter(NewMarkSeconds, PulvoSeType.NewAcquisition);
    }

    public void PlayBgPerformerAtAnimator()
    {
        if (bgPerformer.Node.IsActiveInHierarchy)
            bgPerformer.Run();
    }

    public void OnStartArvAnimationAtAnimator() => startArvAnimationSubject.OnNext(Unit.Default);
}
