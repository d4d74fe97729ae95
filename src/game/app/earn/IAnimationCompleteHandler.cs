namespace Brisquel.RaRudozaded.Screens;

/// <summary>Told when an earn animation is over; passed to the screen under "animationCompleteCallback".</summary>
public interface IAnimationCompleteHandler
{
    void OnAnimationComplete();
}
