/*
 * Checks that a spin recorded today locks the wheel until midnight UTC, by writing the spin
 * straight into the database and then moving the server's clock.
 */
using Corvanthe.Server.Frame;
using Xunit;

namespace Corvanthe.Tests.Server;

public class WheelStatusTests
{
    [Fact]
    public async Task TheWheelOpensOnceADay()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();

        var open = await server.Get("WheelOfFortune.status", guest);
        ReplyAssert.Ok(open);
        Assert.Equal(1, (int)open["wheelStatus"]!);
        Assert.Equal(12, open["outcomes"]!.AsArray().Count);

        // Selecting from players supplies the guest's database id, which the test does not
        // otherwise hold.
        await server.Server.Database.WriteAsync(db => db.Execute(
            "INSERT INTO wheel_spins (player_id, operation_id, slot_index, spun_at) SELECT id, 1, 0, $at FROM players",
            ("$at", Reply.Date(TestServer.Today))), TestContext.Current.CancellationToken);
        var locked = await server.Get("WheelOfFortune.status", guest);
        Assert.Equal(2, (int)locked["wheelStatus"]!);
        Assert.Equal("2026-03-11T00:00:00Z", (string)locked["nextSpin"]!);

        // Noon plus twelve hours is exactly the nextSpin above, so the wheel must be open at the
        // boundary itself.
        server.Now = TestServer.Today.AddHours(12);
        Assert.Equal(1, (int)(await server.Get("WheelOfFortune.status", guest))["wheelStatus"]!);
    }
}
