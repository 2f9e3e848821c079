# What an account holds, from a dump of its records: its id, its stamina, and the rest of what it earned and
# paid, without the times at which it changed.
def plain: walk(if type == "object" then with_entries(select(.key | test("(At|^IsNew)$") | not)) else . end);
# The records that hold what was earned, paid or counted: currencies, items and units; presents; quest, event and
# dungeon progress with their open battles; the exchanges' stock taken; draws' steps and points; missions; the arena.
# Tally holds the event points, the experience, and what was ever obtained.
def held: test("PurchasePointQuantity|ShardUserParameter|CommonUserParameter|UserItemParameter|UserLimitedItem|UserMaterialParameter|UserArvParameter|UserPilotParameter|UserScenecardParameter|UserTitleParameter|PresentData|QuestProgress|OpenBattle|OpenEventBattle|OpenDungeonBattle|DungeonRun|BossProgress|Standings|Exchanges\\+|Pulvos\\+(PackageProgress|GachaPoints|ExchangeCount)|PurchaseRecord|MissionRecord|UserGameMissionGroup|Tally|Milestone|Stories|UnlockList|PvpStanding|PvpMatch|PvpLineup");
{
    account: .FriendCode,
    stamina: ([.State[] | select(.Kind | endswith("ShardUserParameter")) | .Json | fromjson | .Stamina][0]),
    holds: [.State[]
        | select(.Kind | held)
        | {kind: .Kind, key: .Key, value: (.Json | fromjson | plain | del(.Stamina))}
        # A purchase is named after the time at which the store made it.
        | if .kind | endswith("PurchaseRecord") then .key = "" | .value |= del(.StoreTransactionId) else . end
        # A stage that has only been listed is as good as one not yet listed: neither is progress.
        | select((.kind | endswith("QuestProgress") | not) or .value.Status >= 2)]
}
