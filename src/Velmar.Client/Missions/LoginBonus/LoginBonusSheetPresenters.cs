/*
 * Shows login bonus sheets one over another and plays each one's sequence. LoginBonusListPresenter
 * listens to its model: each index that arrives opens a sheet from the template registered under
 * its id, and the completion signal destroys them all. An opened sheet must be initialized before
 * it runs, because the sequence reads the icons and models stored then. The sequence stamps
 * today's icon, shows the received dialog, brings in the next sheet and points out tomorrow's
 * reward, as far as the sheet has them. It reports its end to the sheet's model, as the skip
 * button does.
 */
namespace Velmar.LoginBonus;

/// <summary>The sequence that both sheets play; they differ in their label and in whether tomorrow is announced.</summary>
public abstract class LoginBonusSheetPresenter : LoginBonusPresenterBase
{
    protected LoginBonusReceivedDialogModel receivedDialog = null!;
    /// <summary>
    /// Read just before each talk, so that none starts after a skip. It does not stop the sequence,
    /// which ends early only through its token.
    /// </summary>
    bool isSkipped;

    LoginBonusModelBase Sheet { get; set; } = null!;

    /// <summary>Whether the presenter names tomorrow's reward.</summary>
    protected abstract bool PlaysNextRewardTalk { get; }

    public override void Initialize(LoginBonusModelBase sheet)
    {
        // The base fills the icon lists and picks todayIcon and nextDayIcon, all of which the
        // sequence reads later.
        base.Initialize(sheet);
        (Sheet, receivedDialog) = (sheet, sheet.ReceivedDialogModel);
    }

    protected override void RunCore(CancellationToken token) => Start(() => Sequence(token));

    /// <summary>
    /// The flag is set before the talk is stopped, so the sequence cannot start another one
    /// afterwards.
    /// </summary>
    protected override void Skip()
    {
        EndPerformance();
        isSkipped = true;
        LoginBonusModelBase.StopTalk();
        Sheet.EndPerformance();
    }

    public async Task Sequence(CancellationToken token)
    {
        // A cancelled token makes the current wait throw. The catch below then ends the sequence
        // quietly, without reporting an end to the model; other exceptions still go up.
        try
        {
            await Wait.Seconds(0.5, token);
            if (!isSkipped)
                Sheet.PlayGetRewardTalk();
            var current = Performers(currentSheetIcons);
            // WaitAsync lets a tap abandon an animation that takes no token itself. The second
            // delegate then sets the end state of both parts, so a tap during the entrance also
            // leaves today's icon stamped.
            await Race(
                async step =>
                {
                    await performer.PlayInAnimation(current).WaitAsync(step);
                    await Wait.Seconds(0.5, step);
                    if (todayIcon is not null)
                        await todayIcon.StampAnimationStart().WaitAsync(step);
                },
                () =>
                {
                    performer.PlayInAnimationComplete(current);
                    todayIcon?.StampAnimationComplete();
                },
                token
            );
            // A tap that cut the stamp short is already spent, so it takes another to get past
            // here.
            await WaitScreenTap(token);

            var dialog = new LoginBonusReceivedDialogPresenter();
            holder.AddChild(dialog.Node.Fill());
            // The wait is set up before the dialog runs, so that even an immediate close is
            // caught.
            var closed = receivedDialog.OnCloseEnd.FirstOrDefaultAsync(cancellationToken: token);
            dialog.Initialize(receivedDialog);
            dialog.Run();
            await closed;

            // Without this animation the base has placed no next icons, and the list would be
            // empty.
            if (Sheet.IsNextSheetAnimation)
            {
                var next = Performers(nextSheetIcons);
                await Race(
                    step => performer.StartSheetAnimation(next).WaitAsync(step),
                    () => performer.SheetAnimationComplete(next),
                    token
                );
            }
            // With CurrentDay 3 this is the icon of day 4. On a sheet that ends at day 7,
            // CurrentDay 7 finds no day 8, so only day 1 of a next sheet can fill it; otherwise it
            // is null and the step is passed over.
            if (nextDayIcon is { } tomorrow)
                await Race(
                    async step =>
                    {
                        await Wait.Seconds(0.5, step);
                        await tomorrow.NextDayAnimationStart().WaitAsync(step);
                    },
                    tomorrow.NextDayAnimationComplete,
                    token
                );
            if (PlaysNextRewardTalk && nextDayIcon is not null && !isSkipped)
                Sheet.PlayNextRewardTalk();
            await WaitScreenTap(token);
            LoginBonusModelBase.StopTalk();
            Sheet.EndPerformance();
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }
}

/// <summary>The everyday sheet, which counts the days that are left.</summary>
public sealed class NormalLoginBonusPresenter : LoginBonusSheetPresenter
{
    Label txtRemainingDay = null!;
    RectNode remainingDays = null!;

    public NormalLoginBonusPresenter() =>
        BuildSheet(
            Row(
                    Line(TextOf<LoginBonusText>(LoginBonusText.LoginBonusMessage), TextLook.Quiet),
                    Row(
                            Line(TextOf<LoginBonusText>("RemainingDays"), TextLook.Quiet),
                            Line(out txtRemainingDay, TextLook.Strong)
                        )
                        .Gap(Theme.Unit)
                        .As(out remainingDays)
                )
                .Gap(3 * Theme.Unit)
                .Aligned(Anchor.Center)
                .Size(height: 32)
        );

    protected override bool PlaysNextRewardTalk => true;

    public override void Initialize(LoginBonusModelBase sheet)
    {
        base.Initialize(sheet);
        // The template for this sheet must match its model's type, or the cast throws.
        var normal = (NormalLoginBonusModel)sheet;
        txtRemainingDay.Text = Formats.Plain(normal.RemainingDay);
        // At 0 or below, both the label and the number disappear, while the message beside them
        // stays.
        remainingDays.IsActive = normal.RemainingDay > 0;
    }
}

/// <summary>A sheet of a limited period, which names it.</summary>
public sealed class SpecialLoginBonusPresenter : LoginBonusSheetPresenter
{
    Label releaseDateText = null!;

    public SpecialLoginBonusPresenter() =>
        BuildSheet(Line(out releaseDateText, TextLook.Quiet).Aligned(Anchor.Center).Size(height: 32));

    protected override bool PlaysNextRewardTalk => false;

    public override void Initialize(LoginBonusModelBase sheet)
    {
        base.Initialize(sheet);
        releaseDateText.Text = ((SpecialLoginBonusModel)sheet).ReleaseDateRange;
    }
}

/// <summary>Opens each sheet in its turn over the ones before, and takes them all away after the last.</summary>
public sealed class LoginBonusListPresenter : RectComponent
{
    /// <summary>
    /// In order of opening. Covered sheets stay here, alive, until CloseAll.
    /// </summary>
    readonly List<LoginBonusPresenterBase> views = [];
    LoginBonusListModel model = null!;

    public LoginBonusListPresenter() => Build(Box().Fill());

    public void Initialize(LoginBonusListModel list) => model = list;

    public void Run()
    {
        // Initialize must have come first, as the model is read here. Both subscriptions end with
        // this component.
        model.NextLoginBonus.Subscribe(Open).AddTo(this);
        model.AllComplete.Subscribe(_ => CloseAll()).AddTo(this);
    }

    void Open(int index)
    {
        var sheet = model.LoginBonusModelList[index];
        if (!model.LoginBonusViewDictionary.TryGetValue(sheet.LoginBonusId, out var template))
        {
            // A sheet with no template is reported as ended at once, since no sequence will run to
            // do it.
            sheet.EndPerformance();
            return;
        }
        foreach (var earlier in views)
            earlier.HideCharacter();
        var view = template.Instantiate(Node);
        view.Node.Fill();
        // Run reads the model that Initialize stores, so this order must hold.
        view.Initialize(sheet);
        view.Node.IsActive = true;
        views.Add(view);
        view.Run();
    }

    void CloseAll()
    {
        foreach (var view in views)
            view.Destroy();
        // Emptied so that a later Open does not call HideCharacter on destroyed sheets.
        views.Clear();
    }
}
