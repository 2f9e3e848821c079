namespace Velmar.Campaigns;

/// <summary>How an effect changes its value.</summary>
public enum CalcType
{
    Add = 1,
    Subtract = 2,
    Multiple = 3,
    Constant = 4,
}

/// <summary>The codes of the campaign tables.</summary>
public static class CampaignDefine
{
    /// <summary>The feature that a campaign row changes.</summary>
    public static class FeatureId
    {
        public const int MAIN_QUEST = 1001;
        public const int ENHANCE_QUEST = 1002;
        public const int BOSS_BATTLE = 1003;
        public const int ARV_ENHANCE = 2001;
        public const int PILOT_ENHANCE = 3001;
        public const int SCENECARD_ENHANCE = 4001;
    }

    /// <summary>What an effect row changes.</summary>
    public static class TargetId
    {
        public const int REWARD_GAMECOIN_QUANTITY = 1;
        public const int REWARD_RATE = 2;
        public const int STAMINA = 3;
        public const int REWARD_QUANTITY = 4;
        public const int ARV_EXP = 5;
        public const int ARV_ENHANCE_SUCCESS = 6;
        public const int PILOT_EXP = 7;
        public const int PILOT_ENHANCE_SUCCESS = 8;
        public const int SCENECARD_ENHANCE_SUCCESS = 9;
        public const int DROP_LOTTERY_COUNT = 10;
        public const int ENHANCE_QUEST_LIMIT_COUNT = 11;
    }
}
