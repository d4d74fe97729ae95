namespace Brisquel.RaRudozaded;

/// <summary>Told once when a modal animation or a tutorial it was handed to has ended.</summary>
public interface IAnimationCompleteHandler
{
    void OnAnimationComplete();
}
