using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>The reply of a spin: the section of the wheel the backend drew (it has already credited the gain).</summary>
public sealed class LotterySpinResult : APIResponseObject
{
    public int sectionId;
}
