namespace Brisquel.RaRudozaded.API;

/// <summary>A request that a pop-up may send again.</summary>
public interface IRetryableWebRequest
{
    bool CanRetry();

    void Retry();
}
