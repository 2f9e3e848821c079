namespace Velmar.Battles;

/// <summary>
/// The looping visuals of the status effects on the unit at one position: one visual for each shown effect, grouped
/// by height on the model, the visuals of one height taking turns. Built once for the effects of the moment; a change
/// of what is shown builds a new looper. Only presentation happens here.
/// </summary>
public sealed class StatusEffectLooper
{
    /// <summary>How far below an Arv's the visuals of a big enemy sit, in units of the effect scale.</summary>
    const float QorvDrop = 5;

    /// <summary>Battle time before the effect objects of an ended looper go back to the pool.</summary>
    const float ReturnDelay = 3;

    /// <summary>The kinds shown, newest status effect first.</summary>
    readonly List<ESkillType> displayingSkills = [];
    readonly List<Node> allEffectInstances = [];
    readonly OrderedDictionary<EStatusEffectHeightGroup, List<StatusLoopInstance>> statusesPerGroup = [];
    bool isPlaying;

    /// <summary>
    /// Builds the visuals of the unit's ordinary status effects, newest first; passive statuses are not shown. Without
    /// a 3D view or a bundle of visuals the looper stays empty.
    /// </summary>
    public StatusEffectLooper(BattleLocator locator, EUnitPosition position)
    {
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        if (unit is null || unit.State.CurrentStatuses.Count == 0)
            return;
        if (
            locator.LoopStatusEffects is not { } bundle
            || locator.Presenter3d is not { Layout: { } layout, EffectManager: not null }
        )
            return;
        if (layout.PoseForPosition(position) is not { Node: var parent })
        {
            MissingPose.Warn(position, "the look of its statuses");
            return;
        }
        var controller = unit.Controller;
        var statuses = unit.State.CurrentStatuses;
        for (var i = statuses.Count - 1; i >= 0; i--)
        {
            if (bundle.ViewDataForEffect(statuses[i].SkillType, statuses[i].IsBuff) is not { } set)
                continue;
            displayingSkills.Add(statuses[i].SkillType);
            var heightOffset = set.positionGroup switch
            {
                EStatusEffectHeightGroup.Torso => controller?.torsoHeightAdjustment ?? 0,
                EStatusEffectHeightGroup.Head => controller?.headHeightAdjustment ?? 0,
                _ => 0,
            };
            var visual = CreateLoopInstance(
                locator,
                set,
                parent,
                heightOffset,
                controller?.effectScaleAdjustment ?? 1,
                position
            );
            if (!statusesPerGroup.TryGetValue(set.positionGroup, out var group))
                statusesPerGroup.Add(set.positionGroup, group = []);
            group.Add(visual);
        }
    }

    /// <summary>Whether the unit's shown kinds are no longer those this looper shows.</summary>
    public bool CheckNeedsUpdate(BattleLocator locator, EUnitPosition position)
    {
        var statuses = locator.CharacterManager.GetArvAtPosition(position)?.State.CurrentStatuses ?? [];
        var bundle = locator.LoopStatusEffects;
        var taken = 0;
        for (var i = statuses.Count - 1; i >= 0; i--)
        {
            if (bundle?.ViewDataForEffect(statuses[i].SkillType, statuses[i].IsBuff) is null)
                continue;
            if (taken >= displayingSkills.Count || displayingSkills[taken] != statuses[i].SkillType)
                return true;
            taken++;
        }
        return taken < displayingSkills.Count;
    }

    /// <summary>Three pooled effect objects for a set, placed at the height and scale of the unit.</summary>
    public StatusLoopInstance CreateLoopInstance(
        BattleLocator locator,
        StatusEffectViewSet viewSet,
        Node parent,
        float heightOffset,
        float effectScale,
        EUnitPosition position
    )
    {
        var effects = locator.Presenter3d!.EffectManager!;
        var isQorv = locator.CharacterManager.GetArvAtPosition(position)?.Data.IsQorv ?? false;
        Node Take(Template? view)
        {
            var node = effects.GetEffectInstance(
                view ?? throw new InvalidOperationException("A looping status visual lacks an effect."),
                parent
            );
            node.LocalPosition = new Vector3(0, heightOffset, 0);
            node.LocalScale = new Vector3(effectScale);
            if (isQorv)
                node.Position -= new Vector3(0, QorvDrop * effectScale, 0);
            allEffectInstances.Add(node);
            return node;
        }
        var (start, loop, end) = (Take(viewSet.startEffect), Take(viewSet.loopEffect), Take(viewSet.endEffect));
        return new StatusLoopInstance(
            start.Require<FrameEffect>(),
            viewSet.startEffectDuration,
            loop.Require<FrameEffect>(),
            viewSet.singleLoopDuration,
            end.Require<FrameEffect>(),
            viewSet.endEffectOverlapDuration,
            viewSet.endEffectDuration
        );
    }

    /// <summary>Starts the visuals: an ungrouped group all at once, a lone visual by itself, others in turns.</summary>
    public void Play()
    {
        isPlaying = true;
        foreach (var (group, visuals) in statusesPerGroup)
        {
            if (visuals.Count == 0)
                continue;
            if (group == EStatusEffectHeightGroup.Ungrouped)
                foreach (var visual in visuals)
                    Scope.Current.Start(() => visual.Start());
            else if (visuals.Count == 1)
                Scope.Current.Start(() => visuals[0].Start());
            else
                Scope.Current.Start(() => PlayLoop(visuals));
        }
    }

    /// <summary>
    /// The visuals of one height take turns: each plays one loop, and the next starts while the previous end still
    /// fades, until the looper ends.
    /// </summary>
    public async Task PlayLoop(List<StatusLoopInstance> visuals)
    {
        var count = visuals.Count;
        while (isPlaying)
        {
            var waited = 0f;
            for (var i = 0; i < count; i++)
            {
                if (!isPlaying)
                    return;
                Scope.Current.Start(() => visuals[i].Start());
                await BattleTime.Delay(visuals[i].SingleLoopDuration);
                if (!isPlaying)
                    return;
                Scope.Current.Start(() => visuals[i].Stop());
                await BattleTime.Delay(visuals[i].EndEffectWaitTime);
                waited += Math.Max(0, visuals[i].SingleLoopDuration) + Math.Max(0, visuals[i].EndEffectWaitTime);
            }
            // Timings of nothing at all would turn forever within one frame.
            if (waited < float.Epsilon)
                await BattleTime.Delay(float.Epsilon);
        }
    }

    public void Hide()
    {
        foreach (var visuals in statusesPerGroup.Values)
        foreach (var visual in visuals)
            visual.Hide();
    }

    public void Show()
    {
        foreach (var visuals in statusesPerGroup.Values)
        foreach (var visual in visuals)
            visual.Show();
    }

    /// <summary>Stops every visual and gives the effect objects back to the pool a little later.</summary>
    public async Task End(BattleLocator locator)
    {
        isPlaying = false;
        foreach (var visuals in statusesPerGroup.Values)
        foreach (var visual in visuals)
            Scope.Current.Start(() => visual.Stop());
        List<Node> returning = [.. allEffectInstances];
        allEffectInstances.Clear();
        await BattleTime.Delay(ReturnDelay);
        foreach (var node in returning)
        {
            node.LocalScale = Vector3.One;
            locator.Presenter3d?.EffectManager?.ReturnEffectInstance(node);
        }
    }

    /// <summary>One looping visual: its start, loop and end effects and their timings in seconds of battle time.</summary>
    public sealed class StatusLoopInstance
    {
        readonly FrameEffect startEffect;
        readonly float startEffectDuration;
        readonly FrameEffect loopEffect;
        readonly FrameEffect endEffect;
        readonly float endEffectOverlapDuration;
        readonly float endEffectDuration;

        public float SingleLoopDuration { get; }

        bool isHidden;

        public StatusLoopInstance(
            FrameEffect startEffect,
            float startEffectDuration,
            FrameEffect loopEffect,
            float singleLoopDuration,
            FrameEffect endEffect,
            float endEffectOverlapDuration,
            float endEffectDuration
        )
        {
            (this.startEffect, this.startEffectDuration, this.loopEffect) = (
                startEffect,
                startEffectDuration,
                loopEffect
            );
            (this.endEffect, this.endEffectOverlapDuration, this.endEffectDuration) = (
                endEffect,
                endEffectOverlapDuration,
                endEffectDuration
            );
            SingleLoopDuration = singleLoopDuration;
            foreach (var effect in Effects)
            {
                effect.AutoRuns = false;
                effect.Stop();
            }
        }

        /// <summary>How long after the end starts the next visual may start.</summary>
        public float EndEffectWaitTime => endEffectDuration - endEffectOverlapDuration;

        FrameEffect[] Effects => [startEffect, loopEffect, endEffect];

        /// <summary>Shows the start over the loop; a hidden visual stays as it is.</summary>
        public async Task Start()
        {
            if (isHidden)
                return;
            foreach (var effect in Effects)
                effect.Node.IsActive = true;
            startEffect.Start();
            loopEffect.Start();
            await BattleTime.Delay(startEffectDuration);
            startEffect.Stop();
        }

        /// <summary>Plays the end over the fading loop, then cuts the loop.</summary>
        public async Task Stop()
        {
            endEffect.Start();
            loopEffect.Stop();
            await BattleTime.Delay(endEffectOverlapDuration);
            loopEffect.Stop(isImmediate: true);
            await BattleTime.Delay(endEffectDuration);
        }

        public void Hide()
        {
            isHidden = true;
            foreach (var effect in Effects)
                effect.Node.IsActive = false;
        }

        public void Show()
        {
            isHidden = false;
            foreach (var effect in Effects)
                effect.Node.IsActive = true;
        }
    }
}
