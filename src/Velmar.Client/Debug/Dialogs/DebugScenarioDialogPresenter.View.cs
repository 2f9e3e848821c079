using static Velmar.Debugs.DebugKit;

namespace Velmar.Debugs;

sealed partial class DebugScenarioDialogPresenter
{
    public DebugScenarioDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                "ADVデバッグダイアログ",
                body: Column(
                        Row(
                                TextField(out commandSearchInputField, "検索").Grow(),
                                SmallButton(out searchButton, "検索")
                            )
                            .Gap(12),
                        DebugRow("検索結果", LongDropdownField(out commandSearchDropdown)),
                        Row(
                                DebugRow("コマンド", LongDropdownField(out commandSkipDropdown)).Grow(),
                                SmallButton(out skipButton, "ジャンプ")
                            )
                            .Gap(12),
                        Row(
                                DebugRow("スクリプト", LongDropdownField(out scriptDropdown)).Grow(),
                                SmallButton(out scriptButton, "再生")
                            )
                            .Gap(12)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out closeButton, "閉じる"),
                    PositiveButton(out debugButton, "ストーリー(デバッグ)")
                )
            )
        );
}
