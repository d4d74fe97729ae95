using System.Globalization;
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded;

/// <summary>The wheel-of-fortune status of the player, as the backend sends it.</summary>
public class LotteryConfig : APIResponseObject
{
    public int operationId;
    public LotteryStatus wheelStatus;
    public DateTime nextSpin;
    public LotteryOutcome[] outcomes = [];

    /// <summary>What the lobby holds when the backend cannot be reached: no wheel on offer.</summary>
    public static LotteryConfig InactiveConfig => new() { wheelStatus = LotteryStatus.Inactive };

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Lottery '{0}' : {1} - next : {2}", operationId, wheelStatus, nextSpin.ToString("d", CultureInfo.CurrentCulture));
}
