using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>The Arv that awakened, the level before and after, the highest, and what the point added.</summary>
public sealed class ArvAwakeningResultDialogPresenter
    : DialogPresenterBase<ArvAwakeningResultDialogPresenter, ArvAwakeningResultDialogModel>
{
    readonly Label arvName;
    readonly Label upParameterName_1;
    readonly Label upParameterValue_1;
    readonly Label upParameterName_2;
    readonly Label upParameterValue_2;
    readonly Label beforeLevel;
    readonly Label afterLevel;
    readonly Label maxLevel;
    readonly ButtonComponent closeButton;
    readonly UnitIconPresenter iconPresenter;
    readonly RectNode secondLine;

    public ArvAwakeningResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("AwakeningResultTitle"),
                body: Row(
                        Embed(out iconPresenter).Square(Theme.IconSize),
                        Column(
                                Line(out arvName, TextLook.Title),
                                Row(
                                        Line(out beforeLevel, TextLook.KeyNumber with { Color = Theme.Text }),
                                        Glyph(Glyphs.ChevronRight, Theme.Dim, 24),
                                        Line(out afterLevel, TextLook.KeyNumber),
                                        Spacer().Grow(),
                                        Line(TextOf<UnitsText>("AwakeningMax"), TextLook.Caption),
                                        Line(out maxLevel, TextLook.Strong)
                                    )
                                    .Gap(Theme.Unit * 2),
                                Row(
                                        Line(out upParameterName_1, TextLook.Body).Grow(),
                                        Line(out upParameterValue_1, TextLook.Risen)
                                    )
                                    .Padded(new(16, 0))
                                    .On(Surface.Chip)
                                    .Size(height: Theme.FieldHeight),
                                Row(
                                        Line(out upParameterName_2, TextLook.Body).Grow(),
                                        Line(out upParameterValue_2, TextLook.Risen)
                                    )
                                    .Padded(new(16, 0))
                                    .On(Surface.Chip)
                                    .Size(height: Theme.FieldHeight)
                                    .As(out secondLine)
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(Theme.Unit * 3),
                footer: Row(PositiveButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        arvName.Text = model.Name;
        (upParameterName_1.Text, upParameterValue_1.Text) = (model.ParameterName_1, model.ParameterValue_1);
        (upParameterName_2.Text, upParameterValue_2.Text) = (model.ParameterName_2, model.ParameterValue_2);
        secondLine.IsActive = model.IsActiveParameter_2;
        (beforeLevel.Text, afterLevel.Text, maxLevel.Text) = (model.BeforeLevel, model.AfterLevel, model.MaxLevel);
        closeButton.OnClick.Subscribe(this, model.Close);
        Start(() => ShowIcon());
    }

    /// <summary>The icon's picture, which the opener has usually loaded already.</summary>
    async Task ShowIcon()
    {
        model.IconModel.Prepare(model.AssetManager);
        await model.AssetManager.Wait();
        iconPresenter.UpdateContent(model.IconModel);
    }
}
