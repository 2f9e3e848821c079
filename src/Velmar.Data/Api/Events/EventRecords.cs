using Velmar.Apis.Contents;
using Velmar.Apis.Deck;

namespace Velmar.Apis.Event;

/// <summary>Whether the player has received a point reward.</summary>
[ApiRecord]
public sealed partial class EventPointRewardData(int eventRewardId, bool acceptFlg);

/// <summary>Takes point rewards that the player has reached.</summary>
[Request<EventPointRewardReceiveData>("event/type2/point_reward_receive")]
public sealed partial class EventPointRewardReceiveRequest(int eventId, int[] eventRewardIds);

/// <summary>What the point rewards gave.</summary>
[ApiRecord]
public sealed partial class EventPointRewardReceiveData(Content[] receiveContentList, bool isDropContentForPresentBox);

/// <summary>Spends paid stones on an event's pass.</summary>
[Request<EventPurchasePassBuyData>("event/purchase_pass_buy")]
public sealed partial class EventPurchasePassBuyRequest(int eventId);

/// <summary>The point rewards after the pass was bought.</summary>
[ApiRecord]
public sealed partial class EventPurchasePassBuyData(EventPointRewardData[] userEventPointReward);

/// <summary>Asks for the deck that cleared an event quest.</summary>
[Request<EventBattleClearDeckData>("event/battle_clear_deck")]
public sealed partial class EventBattleClearDeckRequest(int questId);

/// <summary>The deck that cleared an event quest; empty when there is none.</summary>
[ApiRecord]
public sealed partial class EventBattleClearDeckData(DeckData[] clearDeckData);
