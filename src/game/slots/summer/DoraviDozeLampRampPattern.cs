/*
 * Selects the light pattern that DoraviDozeLampRamp.ShowPattern plays; Off leaves no step pending.
 */
namespace Brisquel.RaRudozaded.SlotsEngine;

public enum DoraviDozeLampRampPattern
{
    Off = 0,
    EvenOdd = 1,
    LittleTrain = 2,
    FillingSlow = 3,
    FullBlink = 4,
    ProgressiveFillingSlow = 5,
    BlinkAndStop = 6,
    FillingFast = 7,
    ProgressiveFillingFast = 8,
}
