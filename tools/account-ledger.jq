# What an account holds, from a dump of its records: its id, its stamina, and the rest of what it earned and
# paid, without the times at which it changed.
def plain: walk(if type == "object" then with_entries(select(.key | test("(At|^IsNew)$") | not)) else . end);
{
    account: .FriendCode,
    stamina: ([.State[] | select(.Kind | endswith("ShardUserParameter")) | .Json | fromjson | .Stamina][0]),
    holds: [.State[]
        | select(.Kind | test("PurchasePointQuantity|ShardUserParameter|CommonUserParameter|UserItemParameter|UserMaterialParameter|UserArvParameter|UserPilotParameter|UserScenecardParameter|PresentData|QuestProgress|OpenBattle|Stories|UnlockList|PvpStanding|PvpMatch|PvpLineup"))
        | {kind: .Kind, key: .Key, value: (.Json | fromjson | plain | del(.Stamina))}
        # A stage that has only been listed is as good as one not yet listed: neither is progress.
        | select((.kind | endswith("QuestProgress") | not) or .value.Status >= 2)]
}
