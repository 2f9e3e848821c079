/*
 * Sells random option effects for the four slots of an Arv or a pilot. An enchant request goes
 * through Buy, which takes the price, rolls the effects and stores them as the player's held draw
 * for that kind of unit. The check endpoints only read that draw; the confirm endpoints remove it
 * through Settle and write it to the unit if the player chose to overwrite. The tutorial listener
 * rolls and applies directly, with nothing held. While an Arv's draw is held, Growth.TakeCopies
 * refuses that Arv as a copy through IsHoldingDraw.
 */
using Velmar.Database.OptionEffect;
using Velmar.SubTutorials;
using ArvApi = Velmar.Apis.Arv.OptionEffect;
using PilotApi = Velmar.Apis.Character.OptionEffect;

namespace Velmar.LocalServer;

/// <summary>
/// Drawing option effects onto Arvs and pilots. A draw is paid for at once, and then held, one for each kind of unit, until
/// the player takes or discards it.
/// </summary>
static class OptionEffects
{
    /// <summary>
    /// The scale of the slot ratios: Next gives 0 to 9,999, so a ratio of 10,000 hits every time,
    /// 2,500 a quarter of the time and 0 never.
    /// </summary>
    const int Certain = 10_000;

    /// <summary>As the cost table numbers them.</summary>
    enum UnitKind
    {
        Arv = 1,
        Pilot = 2,
    }

    [Endpoint]
    static ArvApi.EnchantData EnchantArv(Player player, ArvApi.EnchantRequest request)
    {
        var arv = player.Arvs.Require(request.TargetArvUniqueId, ErrorCode.UnitNotOwned);
        // A held draw keeps its unit's id as an int, so a larger unique id overflows here, before
        // anything is paid, instead of being cut down to another Arv's id.
        var draw = Buy(player, UnitKind.Arv, checked((int)arv.ArvUniqueId), request.CostId);
        return new(new(draw.UnitId, draw.Effects));
    }

    [Endpoint]
    static PilotApi.EnchantData EnchantPilot(Player player, PilotApi.EnchantRequest request)
    {
        var pilot = player.Pilots.Require(request.TargetCharacterId, ErrorCode.UnitNotOwned);
        var draw = Buy(player, UnitKind.Pilot, pilot.CharacterId, request.CostId);
        return new(new(draw.UnitId, draw.Effects));
    }

    [Endpoint]
    static ArvApi.CheckData CheckArv(Player player, ArvApi.CheckRequest _) =>
        new(Held(player).Find(UnitKind.Arv) is { } draw ? new(draw.UnitId, draw.Effects) : null);

    [Endpoint]
    static PilotApi.CheckData CheckPilot(Player player, PilotApi.CheckRequest _) =>
        new(Held(player).Find(UnitKind.Pilot) is { } draw ? new(draw.UnitId, draw.Effects) : null);

    [Endpoint]
    static void ConfirmArv(Player player, ArvApi.ConfirmRequest request)
    {
        // Ownership matters only when the effects are written, so a draw for an Arv that is gone
        // can still be discarded.
        var draw = Settle(player, UnitKind.Arv);
        if (request.OverwriteFlg)
            Apply(draw.Effects, player.Arvs.Require(draw.UnitId, ErrorCode.UnitNotOwned));
    }

    [Endpoint]
    static void ConfirmPilot(Player player, PilotApi.ConfirmRequest request)
    {
        var draw = Settle(player, UnitKind.Pilot);
        var pilot = player.Pilots.Require(draw.UnitId, ErrorCode.UnitNotOwned);
        if (request.OverwriteFlg)
            (pilot.OptionEffectSlot_1, pilot.OptionEffectSlot_2, pilot.OptionEffectSlot_3, pilot.OptionEffectSlot_4) = (
                draw.Effects[0],
                draw.Effects[1],
                draw.Effects[2],
                draw.Effects[3]
            );
    }

    /// <summary>The tutorial's draw is free, and is taken without asking.</summary>
    [Listener]
    static void DrawForTutorial(Player player, SubtutorialCompleted completed)
    {
        // The first Arv row of the cost table supplies only the odds; its price and release time
        // are not looked at. A completion without a target draws nothing.
        if (completed is { Type: (int)SubTutorialType.UnitOptionEffect, Target: { } arv })
            Apply(
                Roll(
                    player,
                    player.Master.OptionEffectCostMasterTable.All.First(cost => cost.ConsumeType == (int)UnitKind.Arv)
                ),
                arv
            );
    }

    /// <summary>
    /// Keyed by kind, so an Arv's draw and a pilot's can be held side by side.
    /// </summary>
    static Rows<UnitKind, HeldDraw> Held(Player player) => player.Rows((HeldDraw draw) => draw.Kind);

    /// <summary>A new draw replaces one that is still held, such as one for an Arv that has since been converted.</summary>
    static HeldDraw Buy(Player player, UnitKind kind, int unitId, int costId)
    {
        var cost = player.Master.OptionEffectCostMasterTable.FindByCostId(costId);
        // The row must be for this kind of unit, or an Arv could be drawn for at a pilot's price.
        Refusal.Unless(cost.ConsumeType == (int)kind && Timestamps.Parse(cost.ReleasedAt) < player.Now);
        // Payment comes before the roll and the Put, so a player who cannot pay keeps the draw
        // already held.
        player.Pay((ContentCategory)cost.ContentCategory, cost.ContentId, cost.Quantity);
        var draw = new HeldDraw
        {
            Kind = kind,
            UnitId = unitId,
            Effects = Roll(player, cost),
        };
        Held(player).Put(draw);
        return draw;
    }

    /// <summary>Whether the Arv has a draw that the player has not taken or discarded yet.</summary>
    public static bool IsHoldingDraw(Player player, long arvUniqueId) =>
        Held(player).Find(UnitKind.Arv) is { } draw && draw.UnitId == arvUniqueId;

    static HeldDraw Settle(Player player, UnitKind kind)
    {
        // Since the draw is removed, confirming again without a new one is refused.
        var draw = Held(player).Require(kind, ErrorCode.InvalidRequest);
        Held(player).Remove(draw);
        return draw;
    }

    static int[] Roll(Player player, OptionEffectCostMaster cost)
    {
        var group = cost.OptionEffectDrawingGroupId;
        // The bounds span the group's effect ids from 0 up, which takes in the whole group.
        var lots =
            player.Master.OptionEffectLotteryDrawingMasterTable.FindRangeByOptionEffectDrawingGroupIdAndPassiveSkillEffectId(
                (group, 0),
                (group, int.MaxValue)
            );
        int[] chances = [cost.Slot_1Ratio, cost.Slot_2Ratio, cost.Slot_3Ratio, cost.Slot_4Ratio];
        // Each slot rolls by itself from the same lots, so one effect can land in several slots. A
        // slot that misses gets 0, which keeps the result at four entries in slot order.
        return
        [
            .. chances.Select(chance =>
                player.Random.Next(Certain) < chance
                    ? player.Random.Draw(lots, lot => lot.Ratio).PassiveSkillEffectId
                    : 0
            ),
        ];
    }

    /// <summary>
    /// All four slots are replaced, so a 0 in the draw clears the effect that the slot had.
    /// </summary>
    static void Apply(int[] effects, UserArvParameter arv) =>
        (arv.OptionEffectSlot_1, arv.OptionEffectSlot_2, arv.OptionEffectSlot_3, arv.OptionEffectSlot_4) = (
            effects[0],
            effects[1],
            effects[2],
            effects[3]
        );

    sealed class HeldDraw
    {
        public UnitKind Kind { get; set; }

        /// <summary>
        /// The Arv's unique id or the pilot's character id, depending on Kind.
        /// </summary>
        public int UnitId { get; set; }

        public int[] Effects { get; set; } = [];
    }
}
