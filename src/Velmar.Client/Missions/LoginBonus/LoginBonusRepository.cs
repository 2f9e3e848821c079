using Velmar.Database;
using Velmar.Database.LoginBonus;

namespace Velmar.LoginBonus;

/// <summary>The kinds of login bonus. There is no 3; one of a kind not listed is ignored.</summary>
public enum LoginBonusType
{
    Normal = 1,
    Special = 2,
    Beginner = 4,
    Premium = 5,
}

/// <summary>The login bonus sheets of the tables.</summary>
public interface ILoginBonusRepository
{
    LoginBonusMaster GetLoginBonusMaster(int loginBonusId);

    /// <summary>The reward of each day, in ascending order of days.</summary>
    SortedDictionary<int, LoginBonusRewardMaster> GetReward(int loginBonusId);
}

/// <inheritdoc/>
public sealed class LoginBonusRepository : ILoginBonusRepository
{
    public LoginBonusMaster GetLoginBonusMaster(int loginBonusId) =>
        DatabaseManager.Instance.LoginBonusMasterTable.FindByLoginBonusId(loginBonusId);

    public SortedDictionary<int, LoginBonusRewardMaster> GetReward(int loginBonusId)
    {
        var tables = DatabaseManager.Instance;
        return new(
            tables
                .LoginBonusDaysMasterTable.FindByLoginBonusId(loginBonusId)
                .ToDictionary(day => day.Day, day => tables.LoginBonusRewardMasterTable.FindByRewardId(day.RewardId))
        );
    }
}
