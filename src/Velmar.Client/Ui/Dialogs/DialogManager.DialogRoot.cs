/*
 * Runs one layer of stacked dialogs under its own Canvas. A dialog enters through OpenDialog, or
 * through Park when it must wait, and Reserve holds a place for one whose view still loads. When
 * an open dialog is destroyed, OnDialogDispose puts the background behind the one now on top or,
 * with nothing open or loading, lets OpenNextDialog take the next from the queue; once the queue
 * is empty the background fades. PerformerRun follows the newest dialog's animation and blocks
 * touches with the foreground, which lies over all the dialogs.
 */
namespace Velmar.Dialogs;

public sealed partial class DialogManager
{
    /// <summary>One layer: its open dialogs, those that wait, a dimming background and a foreground that blocks touches.</summary>
    sealed class DialogRoot : RectComponent
    {
        const float OpenDurationTime = 0.12f;
        const float CloseDurationTime = 0.5f;

        /// <summary>How long touches stay blocked after a dialog has unfolded.</summary>
        const float DelayTimeToAcceptingColse = 0.5f;

        readonly bool isError;
        readonly RectNode root;
        readonly RectNode background;
        readonly Shape touchPreventionBackground;
        readonly CanvasGroup groupTouchPreventionBackground;
        readonly TouchArea foreground;

        /// <summary>
        /// Kept in opening order, so that Earliest and Topmost can read its two ends.
        /// </summary>
        readonly List<DialogPresenterBase> activePresenters = [];
        readonly Queue<DialogPresenterBase> presenters = [];
        /// <summary>
        /// Each load adds an object of its own as key, so loads that run side by side are counted
        /// separately.
        /// </summary>
        readonly HashSet<object> loads = [];
        readonly CompositeDisposable performerDisposable = [];
        Tween? sequence;
        /// <summary>
        /// Stays true while the last queued dialog is open, although presenters is empty by then.
        /// With A open and B parked, B leaves the queue when A goes and still finds this true, so
        /// BackGroundOpenAnim keeps A's background.
        /// </summary>
        bool hasQueue;
        /// <summary>
        /// Turns false when the fade begins, not when it ends, so a dialog opened during the fade
        /// brings the background in afresh.
        /// </summary>
        bool isDimmed;

        public DialogRoot(int sortOrder, bool isError)
        {
            this.isError = isError;
            Build(
                Box(
                        Box(
                                Of(
                                        touchPreventionBackground = new(Surface.DialogScrim)
                                        {
                                            Enabled = false,
                                            TakesTouches = true,
                                        }
                                    )
                                    .With(groupTouchPreventionBackground = new() { Alpha = 0 })
                                    .With(out Button button)
                                    .Fill()
                                    .As(out background)
                            )
                            .Fill()
                            .As(out root),
                        Box().Fill().With(out foreground)
                    )
                    .With(new Canvas { SortOrder = sortOrder })
            );
            foreground.TakesTouches = false;
            // Topmost is null while the background fades after the last dialog, so a tap at that
            // time does nothing.
            button.Clicked.Subscribe(_ => Topmost?.OnTouchBackground());
        }

        public RectNode Root => root;

        public bool BlocksTouches => foreground.TakesTouches;

        /// <summary>The open dialogs, and those that will open as soon as their views have loaded.</summary>
        public int Count => activePresenters.Count + loads.Count;

        public DialogPresenterBase? Earliest => activePresenters.FirstOrDefault();

        public DialogPresenterBase? Topmost => activePresenters.LastOrDefault();

        /// <summary>Counts a dialog while its view loads.</summary>
        public IDisposable Reserve()
        {
            var load = new object();
            loads.Add(load);
            return Disposable.Create(() =>
            {
                // If the loaded dialog is already open, Count is above zero and nothing more
                // happens. If the load opened nothing and the layer is empty, the queue must move
                // on here, since there is no open dialog whose end would move it.
                if (loads.Remove(load) && Count == 0)
                    OpenNextDialog(isInstant: false);
            });
        }

        public void OpenDialog(DialogPresenterBase presenter, bool isInstant)
        {
            // Must come before the performer starts, or its OnStart would go unheard and touches
            // would not be blocked.
            PerformerRun(presenter);
            activePresenters.Add(presenter);
            presenter.Node.SetParent(root);
            DimBehind(presenter);
            BackGroundOpenAnim(isInstant ? 0 : OpenDurationTime);
            if (isInstant)
                presenter.Performer.StartDialogInstant(isError);
            else
                presenter.Performer.StartDialog(isError);
            // The way this dialog opened is passed on: if it opened instantly, the one that
            // follows it from the queue does too.
            presenter.Destroyed.Subscribe(_ => OnDialogDispose(presenter, isInstant));
        }

        /// <summary>Keeps a dialog out of sight until the layer is empty.</summary>
        public void Park(DialogPresenterBase presenter, Node place)
        {
            presenters.Enqueue(presenter);
            presenter.Node.SetParent(place);
            hasQueue = true;
        }

        /// <summary>
        /// Emptying the collections matters as much as destroying the nodes: a Destroyed event that
        /// arrives later no longer finds its presenter, and a pending Reserve no longer finds its
        /// key, so neither opens another dialog.
        /// </summary>
        public void Clear()
        {
            foreach (var presenter in activePresenters.Concat(presenters))
                presenter.Node.Destroy();
            activePresenters.Clear();
            presenters.Clear();
            loads.Clear();
            hasQueue = false;
            AcceptTouches();
            BackGroundCloseAnim();
        }

        /// <summary>No touch reaches a dialog in motion. The newest dialog of the layer says when that is.</summary>
        void PerformerRun(DialogPresenterBase presenter)
        {
            var performer = presenter.Performer;
            var settled = performer.OnStartComplete.Delay(TimeSpan.FromSeconds(DelayTimeToAcceptingColse), Time.Scaled);
            // Drops the subscriptions to the previous dialog, whose late events could otherwise
            // free touches while this one unfolds.
            performerDisposable.Clear();
            performer
                .OnStart.Merge(performer.OnClose)
                .Subscribe(_ => foreground.TakesTouches = true)
                .AddTo(performerDisposable);
            // A dialog that starts to close within the delay stays blocked until its close
            // completes, so the late signal is ignored.
            settled
                .Where(_ => !performer.IsClosing)
                .Subscribe(_ => foreground.TakesTouches = false)
                .AddTo(performerDisposable);
            // A suspended dialog goes without closing, perhaps in the middle of its opening.
            performer
                .OnCloseComplete.Merge(presenter.Destroyed)
                .Subscribe(_ => AcceptTouches())
                .AddTo(performerDisposable);
        }

        void AcceptTouches()
        {
            performerDisposable.Clear();
            foreground.TakesTouches = false;
        }

        void OnDialogDispose(DialogPresenterBase presenter, bool wasInstant)
        {
            // The removal comes first, so the list stays right even when the layer is inactive and
            // nothing further is to be opened.
            if (!activePresenters.Remove(presenter) || !Node.IsActiveInHierarchy)
                return;
            hasQueue = presenters.Count > 0;
            if (Topmost is { } topmost)
                DimBehind(topmost);
            else if (Count == 0)
                OpenNextDialog(wasInstant);
        }

        void OpenNextDialog(bool isInstant)
        {
            while (presenters.TryDequeue(out var next))
            {
                // A parked dialog can be destroyed while it waits, and it stays in the queue until
                // it is skipped here.
                if (next.IsDestroyPending)
                    continue;
                OpenDialog(next, isInstant);
                return;
            }
            hasQueue = false;
            BackGroundCloseAnim();
        }

        /// <summary>
        /// The order of the two moves puts the background directly behind this dialog and in front
        /// of the others.
        /// </summary>
        void DimBehind(DialogPresenterBase presenter)
        {
            background.MoveToFront();
            presenter.Node.MoveToFront();
        }

        void BackGroundOpenAnim(float durationTime)
        {
            // Dialogs that follow one another from the queue share one background.
            if (hasQueue && isDimmed)
                return;
            // A fade may still be running; left alive, it would pull the alpha to 0 and then
            // disable the scrim behind the new dialog.
            sequence?.Kill();
            (touchPreventionBackground.Enabled, groupTouchPreventionBackground.Alpha, isDimmed) = (true, 1, true);
            sequence = background.ScaleTo(1, durationTime).From(Vector3.Zero);
        }

        void BackGroundCloseAnim()
        {
            if (!isDimmed)
                return;
            // While isDimmed is true this can only be the opening scale, and completing it leaves
            // the background at full size for the fade.
            sequence?.Kill(complete: true);
            isDimmed = false;
            sequence = groupTouchPreventionBackground
                .FadeTo(0, CloseDurationTime)
                .SetEase(Ease.InCubic)
                .OnComplete(() =>
                {
                    touchPreventionBackground.Enabled = false;
                    sequence = null;
                    // The engine lets go of what is unused: a few frames on, the drawing caches drop what the
                    // screen no longer draws, and so do the pages of atlases.
                    Application.TrimDrawingCachesAfterDialog(isLast: true);
                });
        }
    }
}
