namespace Velmar.Defines;

/// <summary>The load path of each dialog's view, by the name of its presenter.</summary>
public static class DialogViewPathResolver
{
    static readonly (string Presenter, string Entry)[] table =
    [
        .. InFolder(
            "Common/",
            "OneButtonDialog",
            "MediumOneButtonDialog",
            "TwoButtonDialog",
            "MediumTwoButtonDialog",
            "ThreeButtonDialog",
            "ContentDetailDialog",
            "CheckBoxDialog",
            "CharacterDetailDialog",
            "ItemDetailDialog",
            "ArvDetailDialog",
            "OverUpperLimitDialog",
            "ContentsUnlockDialog",
            "LongTextDialog",
            "LaunchBrowserDialog",
            "TwoButtonAlertDialog",
            "ContentReceiveResultDialog",
            "ContentsLockDialog",
            "DownloadConfirmDialog",
            "ContentsRewardDialog",
            "ContentsUnlockImageDialog",
            "StonePurchaseResultDialog",
            "ApplicationQuitDialog",
            "BackToTitleDialog",
            "OneButtonAlertDialog"
        ),
        .. InFolder("Options/", "OptionDialog", "FirstTimeOptionDialog"),
        .. InFolder("Decks/", "DeckRenameDialog", "DeckCopyDialog", "AutoPartyDialog", "DeckUnitDetailDialog"),
        .. InFolder(
            "Units/",
            "UnitListConvertAutoSelectDialog",
            "UnitSellDialog",
            "InventoryLimitDialog",
            "UnitListExpansionDialog",
            "UnitListExpansionResultDialog",
            "UnitListDialog",
            "OptionEffectDecisionDialog",
            "OptionEffectGetConfirmDialog",
            "OptionEffectHoldUnitDialog",
            "OptionEffectOverrideDialog",
            "OptionEffectItemSelectDialog",
            "UnitConvertConfirmDialog",
            "ScenecardLotPassiveSkillConfirmDialog",
            "UnitListConvertResultDialog"
        ),
        .. InFolder(
            "Units/ArvGrowing/",
            "ItemMaterialAutoDialog",
            "ItemRouteDialog",
            "ArvEnhanceDecisionDialog",
            "ArvEvolveDecisionDialog",
            "ArvSkillDecisionDialog",
            "ArvAwakeningResultDialog",
            "ArvSkillResultDialog",
            "ArvEvolveSelectUseArvDialog",
            "ArvEvolveNeedItemDialog"
        ),
        .. InFolder("Units/SceneCardGrowing/", "SceneCardItemMaterialAutoDialog"),
        .. InFolder("Units/ScenecardEquipment/", "ScenecardEquipmentConfirmDialog"),
        .. InFolder(
            "Quests/",
            "QuestRewardDialog",
            "AutoRoundSettingDialog",
            "AutoRoundResultDialog",
            "EnemyInfoDialog"
        ),
        .. InFolder(
            "EnhanceQuests/",
            "EnhanceQuestCureChallengeDialog",
            "EnhanceQuestCureStoneLackDialog",
            "EnhanceQuestCureResultDialog"
        ),
        .. InFolder("Skills/", "SkillDetailDialog"),
        .. InFolder(
            "Tops/",
            "TermsOfServiceDialog",
            "TopMenuDialog",
            "BatchDownloadConfirmationDialog",
            "AppTrackingTransparencyDialog",
            "AppTrackingDescriptionDialog",
            "ForumConfirmDialog",
            "AccountBanDialog",
            "AccountDeleteDialog",
            "PrivacyOptionDialog"
        ),
        .. InFolder(
            "Units/Character/",
            "CharacterReleaseCompleteDialog",
            "CharacterEnhanceDecisionDialog",
            "CharacterPieceRouteDialog",
            "CharacterReleaseDecisionDialog",
            "CharacterTalentAwakeningDecisionDialog"
        ),
        .. InFolder(
            "Pulvo/",
            "PulvoExecuteDialog",
            "PulvoBonusDialog",
            "TicketCountSelectExecuteDialog",
            "PulvoPointExchangeDialog",
            "PulvoPointExchangePeriodEndNotificationDialog",
            "PulvoPointExchangeConfirmDialog",
            "PulvoPointExchangeResultDialog",
            "PulvoPickupListDialog"
        ),
        .. InFolder("Titles/", "TitleDetailDialog", "TitleFilterDialog"),
        .. InFolder(
            "Debugs/",
            "ServerSwitchingDialog",
            "DebugChangeTimeDialog",
            "DebugScenarioDialog",
            "DebugAdjustDialog",
            "DebugNoticeDialog",
            "DebugDeckLoadDialog",
            "DebugTwitterDialog",
            "DebugRequestErrorDialog"
        ),
        .. InFolder("Friends/", "FriendProfileDialog"),
        .. InFolder("Sorts/", "SortDialog"),
        .. InFolder("SortAndFilters/", "SortAndFilterDialog"),
        .. InFolder("PresentBoxes/", "PresentBoxDialog", "PresentReceiveLogDialog"),
        .. InFolder(
            "Stories/",
            "StoryCastStaffDialog",
            "StoryMovieQualitySettingDialog",
            "StoryRewardDialog",
            "StoryBattleLoseConfirmDialog",
            "StoryShareCampaignDialog",
            "StoryShareScreenshotSelectDialog",
            "StoryShareConfirmDialog",
            "TwitterLoginDialog"
        ),
        .. InFolder(
            "Battles/",
            "BattleUnitDetailDialog",
            "AttributeInfoDialog",
            "BattleMenuDialog",
            "BattleOptionDialog",
            "BattleConfirmationRetireDialog",
            "BattleLogListDialog"
        ),
        .. InFolder(
            "Menus/",
            "MenuNotationDialog",
            "CreditDialog",
            "CopyrightDialog",
            "SerialCodeInputDialog",
            "SerialCodeReceiveDialog",
            "DisclaimerDialog",
            "PurchaseLimitByAgeDialog",
            "CheckAppExclusiveCurrencyDialog"
        ),
        .. InFolder(
            "Exchange/",
            "ExchangeConfirmDialog",
            "ExchangeConfirmForRaremetalDialog",
            "ExchangeFinalConfirmDialog",
            "ExchangeResultDialog",
            "ExchangeResultForRaremetalDialog",
            "ExchangeStoneLineupDialog",
            "ExchangePackConfirmDialog",
            "ExchangePackFinalConfirmDialog",
            "ExchangePackStoneLackDialog",
            "ExchangeLackDialog",
            "ExchangePackResultDialog"
        ),
        .. InFolder(
            "Purchases/",
            "PurchaseDialog",
            "BirthdayEditDialog",
            "BirthdayConfirmDialog",
            "BirthdayErrorDialog",
            "ParentsAgreeConfirmDialog",
            "LimitPurchaseAmountDialog",
            "PurchaseConfirmDialog",
            "PurchaseCompleteDialog",
            "PurchaseHistoryDialog",
            "BalanceConfirmDialog"
        ),
        .. InFolder("Updates/", "UpdateDialog"),
        .. InFolder("Dressups/", "DressupDialog", "DressupConfirmationDialog"),
        .. InFolder("DressupEdits/", "DressupEditConfirmationDialog"),
        .. InFolder(
            "Transfers/",
            "TransferRegisterCautionDialog",
            "TransferRegisterCompleteDialog",
            "TransferReleaseConfirmDialog",
            "TransferReleaseCompleteDialog",
            "TransferConfirmDialog",
            "TransferCompleteDialog"
        ),
        .. InFolder(
            "Staminas/",
            "StaminaCureStoneConfirmDialog",
            "StaminaCureStoneLackDialog",
            "StaminaCureDialog",
            "StaminaCureItemSelectDialog",
            "StaminaCureUseMultiItemDialog",
            "StaminaCureResultDialog",
            "StoneLackDialog",
            "StoneCureResultDialog",
            "StoneCureFinalConfirmDialog"
        ),
        .. InFolder("SubTutorials/", "SubTutorialDialog"),
        .. InFolder("Helps/", "HelpDialog"),
        .. InFolder(
            "ItemLists/",
            "ItemSaleDialog",
            "ItemSaleResultDialog",
            "ItemDetailPulvoTicketDialog",
            "ItemDetailEnhanceItemDialog",
            "ItemDetailOverLimitItemDialog",
            "ItemDetailExchangeItemDialog",
            "ObtainingQuestListDialog"
        ),
        .. InFolder("UserProfiles/", "UserNameInputDialog", "UserCommentInputDialog", "ProfileUnitSelectDialog"),
        .. InFolder("GameMissions/", "SpecialMissionPurchaseCompleteDialog"),
        .. InFolder("Infos/", "InfoListDialog", "InfoPushDialog", "InfoDetailDialog"),
        .. InFolder(
            "Quests/Dungeons/",
            "DungeonStatusConfirmationDialog",
            "DungeonClearStatusResetConfirmationDialog",
            "DungeonFailureCountResetConfirmationDialog",
            "DungeonCountResetResultDialog"
        ),
        .. InFolder("Tutorials/", "TutorialTipsDialog", "TutorialRewardDialog", "TutorialUserNameInputDialog"),
        .. InFolder(
            "Pvps/",
            "PvpRankingDialog",
            "PvpRewardDialog",
            "PvpOpponentConfirmDialog",
            "PvpConfirmRetireDialog",
            "PvpPartyEditErrorDialog",
            "PvpBattleMenuDialog",
            "PvpEndBattleDialog",
            "PvpResultDialog",
            "PvpPointRefreshCheckDialog",
            "PvpPointRefreshDialog",
            "UserRankRewardListDialog"
        ),
        .. InFolder("Campaigns/", "CampaignListDialog"),
        .. InFolder(
            "Quests/BossBattleEvents/",
            "BossBattleEventBuyBattlePassDialog",
            "BossBattleEventPointRatioDialog",
            "BossBattleEventRareWaveBonusInfoDialog",
            "BossBattleEventFeaturePointRewardListDialog"
        ),
        ("AutoSaleDialogPresenter", "ItemLists/AutoSaleDialog"),
        ("MediumWebViewDialogPresenter", "WebViews/MediumWebViewDialog"),
        ("BigWebViewDialogPresenter", "WebViews/BigWebViewDialog"),
        ("NoButtonBigWebViewDialogPresenter", "WebViews/NoButtonBigWebViewDialog"),
        ("NoTitleAndButtonExtraBigWebViewDialogPresenter", "WebViews/NoTitleAndButtonExtraBigWebViewDialog"),
        ("NoTitleExtraBigWebViewDialogPresenter", "WebViews/NoTitleExtraBigWebViewDialog"),
        ("MenuLogDialogPresenter", "Stories/Scenarios/MenuLogDialogPresenter"),
        ("UnitReorganizationDialogPresenter", "Decks/ReorganizationConfirmDialog"),
        ("ArvEvolveSuccessDialogPresenter", "Units/ArvGrowing/EvolveSuccessDialog"),
        ("ItemRouteScrollDialogPresenter", "Units/RouteItemScrollDialog"),
        ("ArvViewInfoDialogPresenter", "Units/ArvViewInfoDialog"),
        ("FrameDetailDialogPresenter", "Units/FrameDetailDialog"),
        ("CommandSkillDetailsDialogPresenter", "Skills/CommandSkillDetailsDialog"),
        ("CharacteristicSkillDetailsDialogPresenter", "Skills/CharacteristicSkillsDialog"),
        ("LinkCharacteristicSkillDetailsDialogPresenter", "Skills/LinkCharacteristicSkillsDialog"),
        ("SetEffectSkillDetailsDialogPresenter", "Skills/SetEffectSkillDetailsDialog"),
        ("PassiveSkillScrollDialogPresenter", "Skills/PassiveSkillScrollDialog"),
        ("PulvoLotteryDetailsDialogPresenter", "Pulvo/PulvoLotteryDetailDialog"),
        ("PulvoBonusLotteryDialogPresenter", "Pulvo/BonusLotteryDialog"),
        ("DebugAddContentDialogPresenter", "Debugs/DebugAddContentDialog"),
        ("FilterDialogPresenter", "Filters/FilterDialog"),
        ("ExchangeManualResetConfirmDialogPresenter", "Exchange/ExchangeResetDialog"),
        ("ExchangeLimitedExchangeReleaseDialogPresenter", "Exchange/ExchangeLimited"),
        ("StaminaCureTypeSelectPresenter", "Staminas/StaminaCureTypeSelectDialog"),
        ("StaminaCureItemConfirmationDialogPresenter", "Staminas/StaminaItemCureConfirmationDialog"),
        ("StaminaCureStoreItemConfirmationDialogPresenter", "Staminas/StaminaStoreCureConfirmationDialog"),
    ];

    static readonly Dictionary<string, string> paths = table.ToDictionary(
        row => row.Presenter,
        row => ViewPath.DialogRoot + row.Entry
    );

    public static void Bind<TPresenter, TModel>(string viewPath) => Cache<TPresenter, TModel>.viewPath = viewPath;

    /// <summary>Null for a dialog that is neither listed nor bound.</summary>
    public static string? GetViewPath<TPresenter, TModel>() => Cache<TPresenter, TModel>.viewPath;

    /// <summary>Views that are named after their presenters.</summary>
    static IEnumerable<(string, string)> InFolder(string folder, params string[] views) =>
        views.Select(view => ($"{view}Presenter", folder + view));

    static class Cache<TPresenter, TModel>
    {
        public static string? viewPath = paths.GetValueOrDefault(typeof(TPresenter).Name);
    }
}
