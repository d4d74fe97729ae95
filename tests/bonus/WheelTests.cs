/*
 * Tests the prize wheel at three levels: the slot-picking functions alone, the wheel scene on a
 * manual clock through WheelFixture, and whole spins from the lobby against the local server. The
 * server draws a slot, the manager picks among the slots of the same section, and the wheel turns
 * until the picked one is under the pointer. The lobby tests wait for an active wheel, then for
 * its scene and start button, spin, and compare the resting slot and the balances with what the
 * server holds. A spin with no readable answer must end on a loss.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Lottery;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using LobbyGame = Corvanthe.Tests.Lobby.Lobby;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class WheelTests
{
    /// <summary>
    /// Without a type the outcome pays coins, so O(1, 500) is section 1 for 500 coins.
    /// </summary>
    private static LotteryOutcome O(int section, int amount, LotteryOutcomeType type = LotteryOutcomeType.Coins) =>
        new() { sectionId = section, amount = amount, type = type };

    // The wheel served by the local server: twelve slots, two of them losses, sections 1, 3 and 4 on two slots each.
    private static readonly LotteryOutcome[] Served =
    [
        O(1, 500), O(2, 5, LotteryOutcomeType.LoyaltyPoints), O(3, 1000), O(4, 0, LotteryOutcomeType.Loss), O(5, 2000),
        O(6, 10, LotteryOutcomeType.LoyaltyPoints), O(1, 500), O(7, 5000), O(3, 1000), O(4, 0, LotteryOutcomeType.Loss),
        O(8, 10000), O(9, 25, LotteryOutcomeType.LoyaltyPoints),
    ];

    /// <summary>The wheel scene alone, on a manual clock, with no lobby behind it.</summary>
    private sealed class WheelFixture : IDisposable
    {
        /// <summary>
        /// Load must come after Register, because it runs the scene builder that sets Manager.
        /// Wheel reads Manager, so InitWheel has to wait for both. Two frames are then played
        /// before a test looks at the wheel.
        /// </summary>
        public WheelFixture(LotteryOutcome[] outcomes, int seed = 3)
        {
            App = new TestApp(seed);
            using (App.App.Enter())
            {
                App.App.Scenes.Register(LotteryScene.Name, scene => Manager = LotteryScene.Build(scene));
                App.App.Scenes.Load(LotteryScene.Name);
                Wheel.InitWheel(new LotteryConfig { wheelStatus = LotteryStatus.Active, outcomes = outcomes });
            }
            App.Frames(2);
        }

        public TestApp App { get; }

        public LotteryManager Manager { get; private set; } = null!;

        public LotteryWheelUI Wheel => Manager.lotteryWheel!;

        public void Dispose() => App.Dispose();
    }

    [Fact]
    public void The_wheel_rests_inside_whichever_slot_it_is_sent_to_and_lights_it()
    {
        using var f = new WheelFixture(Served);
        var wheel = f.Wheel;
        Assert.Equal(30, wheel.anglePerSlot);
        for (var target = 0; target < Served.Length; target++)
        {
            // Declared inside the loop, so each spin's handler has its own flag. Handlers of
            // earlier spins stay attached, but they set their own old flags and cannot end this
            // wait early.
            var stopped = false;
            using (f.App.App.Enter())
            {
                wheel.OnLotteryWheelStopped += () => stopped = true;
                wheel.StartWheelAnimation(target);
            }
            // 1.5 turns a second: three whole turns of two thirds of a second before the slowing down.
            f.App.Run(1.9);
            Assert.True(wheel.IsRotating);
            f.App.RunUntil(() => stopped, 10, "the wheel to stop");
            float angle;
            using (f.App.App.Enter())
                angle = (wheel.slotsHolder!.LocalAngle + 360) % 360;
            // The wheel has to stop in the middle half of the slot, away from its edges: target 4
            // allows 127.5 to 142.5 degrees in a slot that runs from 120 to 150. The extra 0.01
            // absorbs float error.
            Assert.InRange(angle, 30 * (target + 0.25f) - 0.01f, 30 * (target + 0.75f) + 0.01f);
            Assert.Equal(target, wheel.currentSlotIndex);
            Assert.Equal(target, LotteryWheelUI.SlotUnderPointer(angle, 30, 12));
            // One lit slot in all, so the light of the previous round must have gone out.
            Assert.Single(wheel.wheelSlots, s => s.Lit);
            Assert.True(wheel.wheelSlots[target].Lit);
            Assert.Equal(Served[target], wheel.wheelSlots[target].AssociatedOutcome);
        }
        Assert.Empty(f.App.Errors);
    }

    [Fact]
    public void Slots_are_built_in_wheel_order_with_their_width_place_template_and_caption()
    {
        LotteryOutcome[] six = [O(1, 500), O(2, 1500, LotteryOutcomeType.LoyaltyPoints), O(3, 50), O(4, 80), O(5, 90), O(6, 0, LotteryOutcomeType.Loss)];
        using var f = new WheelFixture(six);
        var slots = f.Wheel.wheelSlots;
        Assert.Equal(60, f.Wheel.anglePerSlot);
        // Slots are laid out against the holder's turn: slot 2 sits at -2 * 60, and a holder
        // turned by 150 has it under the pointer, since 150 / 60 rounds down to 2. An angle of -1
        // wraps to 359 and gives slot 5.
        Assert.Equal(-120, slots[2].Node.LocalAngle, 3);
        Assert.Equal(2, LotteryWheelUI.SlotUnderPointer(150, 60, 6));
        Assert.Equal(5, LotteryWheelUI.SlotUnderPointer(-1, 60, 6));
        var colours = LotteryWheelBuilderUI.ColoredSlotTemplates;
        // Coloured templates go by position and start again at the first one on the fifth slot,
        // while the loss takes the black one.
        Assert.Equal([colours[0], colours[1], colours[2], colours[3], colours[0], LotteryWheelBuilderUI.BlackSlotTemplate], slots.Select(s => s.template));
        Assert.Equal("<voffset=-0.28em><size=200%><sprite name=\"corvanthe_or\"></size></voffset> 1 500", slots[1].slotText!.Text);
        Assert.Equal("<voffset=-0.28em><size=200%><sprite name=\"red_token\"></size></voffset> 50", slots[2].slotText!.Text);
        Assert.Equal("Perdu", slots[5].slotText!.Text);
        // The start button wakes only once the wheel is built.
        Assert.True(f.Wheel.startButton!.Interactable);
    }

    [Fact]
    public void A_drawn_section_lands_on_each_of_its_slots_alike_and_a_failure_on_a_loss()
    {
        // One seeded generator feeds all the draws, so adding or reordering a draw changes the
        // results of those after it.
        var random = new Random(11);
        // Every section of the served wheel lands on one of its own slots.
        foreach (var section in Served.Select(o => o.sectionId).Distinct())
            for (var i = 0; i < 20; i++)
                Assert.Equal(section, Served[LotteryManager.PickWithinSection(Served, section, random)].sectionId);

        // Section 1 holds slots 0, 2 and 4, so 3000 draws should give each about 1000. The range
        // of 900 to 1100 would catch a pick that favours the first match.
        LotteryOutcome[] three = [O(1, 5), O(2, 9), O(1, 5), O(3, 7), O(1, 5)];
        var counts = new int[three.Length];
        for (var i = 0; i < 3000; i++)
            counts[LotteryManager.PickWithinSection(three, 1, random)]++;
        Assert.Equal(0, counts[1] + counts[3]);
        Assert.All(new[] { counts[0], counts[2], counts[4] }, c => Assert.InRange(c, 900, 1100));

        // Slot 0 is the fallback when nothing matches: there is no section 42 here, and this wheel
        // has no loss.
        Assert.Equal(0, LotteryManager.PickWithinSection(three, 42, random));
        Assert.Equal(0, LotteryManager.PickLoss(three, random));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(LotteryManager.PickLoss(Served, random), new[] { 3, 9 }));
    }

    [Fact]
    public async Task From_the_lobby_the_wheel_spins_once_to_the_servers_section_and_pays_its_prize()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.RunUntil(() => game.In(() => games.lotteryConfig?.wheelStatus == LotteryStatus.Active), 20, "the wheel to open");
        var coins = game.In(() => User.currentUser.coins);
        var gold = game.In(() => User.currentUser.loyaltyPoints);

        game.Click(game.In(() => games.lotteryIcon!.Node));
        LotteryManager? manager = null;
        // The conditions stand in this order because the second uses the manager found by the
        // first. The transition must be gone too before the start button is clicked.
        game.RunUntil(() => (manager = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponent<LotteryManager>()).FirstOrDefault(m => m is not null))) is not null
            && game.In(() => manager.lotteryWheel!.startButton!.Interactable) && !game.IsShown(CorvantheScreenEnum.Transition), 20, "the wheel scene");
        game.SavePng(LobbyGame.Out("wheel-1280x720.png"));
        game.ClickNode(game.In(() => manager!.lotteryWheel!.startButton!.Node));
        game.RunUntil(() => game.In(() => manager!.outcomeAnimation!.Node.ActiveSelf), 20, "the wheel to stop");
        game.Run(0.6);
        game.SavePng(LobbyGame.Out("wheel-outcome-1280x720.png"));

        // The lit slot is one of the drawn section's, and the balances are the server's.
        var slot = game.In(() => manager!.lotteryWheel!.currentSlotIndex);
        Assert.Equal(game.In(() => manager!.outcomeIndex), slot);
        // The query has no filter, so it relies on the database holding just this spin. The
        // server's slot and the resting slot may differ within a section: on the served wheel a
        // draw of slot 0 can be shown on slot 6, both section 1, so section ids are compared.
        var drawn = await game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT slot_index FROM wheel_spins"), TestContext.Current.CancellationToken);
        var outcomes = game.In(() => manager!.lotteryConfig!.outcomes);
        Assert.Equal(outcomes[drawn].sectionId, outcomes[slot].sectionId);
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var prize = outcomes[slot];
        // The prize raises one balance at most: coins leave the gold as it was, and a loss leaves
        // both.
        Assert.Equal(coins + (prize.type == LotteryOutcomeType.Coins ? prize.amount : 0), game.In(() => User.currentUser.coins));
        Assert.Equal(gold + (prize.type == LotteryOutcomeType.LoyaltyPoints ? prize.amount : 0), game.In(() => User.currentUser.loyaltyPoints));

        // Back in the lobby the wheel is closed until tomorrow.
        game.RunUntil(() => game.In(() => games.lotteryConfig?.wheelStatus == LotteryStatus.LockedUntilDate), 20, "the wheel to close");
        game.Run(2);
        game.SavePng(LobbyGame.Out("wheel-locked-1280x720.png"));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(LinkFault.Cut)]
    [InlineData(LinkFault.Garble)]
    public async Task A_spin_that_gets_no_readable_answer_lands_on_a_loss_and_the_balances_stay_the_servers(LinkFault fault)
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.RunUntil(() => game.In(() => games.lotteryConfig?.wheelStatus == LotteryStatus.Active), 20, "the wheel to open");
        var coins = game.In(() => User.currentUser.coins);
        game.Click(game.In(() => games.lotteryIcon!.Node));
        LotteryManager? manager = null;
        game.RunUntil(() => (manager = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponent<LotteryManager>()).FirstOrDefault(m => m is not null))) is not null
            && game.In(() => manager.lotteryWheel!.startButton!.Interactable) && !game.IsShown(CorvantheScreenEnum.Transition), 20, "the wheel scene");
        // The fault is set once the scene has loaded and just before the click, so that it meets
        // the spin request.
        game.Link.Spoil(LotteryManager.SPIN_ROUTE, fault);
        game.ClickNode(game.In(() => manager!.lotteryWheel!.startButton!.Node));
        game.RunUntil(() => game.In(() => manager!.outcomeAnimation!.Node.ActiveSelf), 20, "the wheel to stop");
        var slot = game.In(() => manager!.lotteryWheel!.currentSlotIndex);
        Assert.Equal(LotteryOutcomeType.Loss, game.In(() => manager!.lotteryConfig!.outcomes[slot].type));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.Run(2);
        // A cut spin never reached the server; a garbled one was drawn and paid there, and the balance shows it.
        var server = await game.Server.Database.WriteAsync(tx => (int)tx.Scalar<long>("SELECT coins FROM players"), TestContext.Current.CancellationToken);
        // After a garbled answer the server's coins may have risen by the prize, so the starting
        // balance is compared for a cut spin alone. The comparison after it holds for both faults.
        if (fault == LinkFault.Cut)
            Assert.Equal(coins, server);
        Assert.Equal(server, game.In(() => User.currentUser.coins));
        game.AssertNoErrors();
    }
}
