using Lantern.Net;
using Lantern.Scenes;

namespace Morrowgate.Engine;

/// <summary>
/// Decides whether the app is online: it fetches a public page every <see cref="m_pingLoopDelay"/> seconds and on
/// demand, declares the connection lost after <see cref="m_retryBeforeDeconnection"/> + 1 failures in a row and back
/// after the next success. The player may also choose to act as offline for a while.
/// </summary>
public sealed class InternetChecker : Singleton<InternetChecker>
{
    public sealed class BoolEvent : Event<bool>;

    public string m_adress = "";
    public float m_pingLoopDelay = 30;
    public float m_delayBeforeReconnection;
    public int m_retryBeforeDeconnection = 2;

    /// <summary>Seconds of real time a ping may take; one that takes longer counts as failed.</summary>
    public float m_pingTimeout = 10;
    public readonly BoolEvent m_onInternetLost = new();
    public readonly Event m_onInternetReached = new();

    public bool HasLostConnection { get; set; }

    public readonly Event m_onPingSuccess = new();
    public readonly Event m_onPingError = new();
    public int m_nbOfflinePing;
    public bool m_pinging;
    public bool forcedOfflineMode;
    public float forcedOfflineModeStart = float.MinValue;
    public float forcedOfflineModeDuration;

    private Routine? m_loop;
    private int m_fetch;

    public bool IsInternetReachable => !HasLostConnection;

    /// <summary>Pings now and then every loop delay, for as long as the app runs.</summary>
    public void StartPingLoop()
    {
        StopRoutine(m_loop);
        m_loop = StartRoutine(PingLoop());
    }

    private System.Collections.IEnumerator PingLoop()
    {
        while (true)
        {
            LaunchPingRoutine();
            yield return Wait.Seconds(m_pingLoopDelay);
        }
    }

    public void LaunchPingRoutine() => PingRoutine();

    public void Ping(Action? a_onSuccess, Action? a_onError)
    {
        EventTools.Add(m_onPingSuccess, a_onSuccess);
        EventTools.Add(m_onPingError, a_onError);
        PingRoutine();
    }

    public void ForceOfflineMode(float duration)
    {
        if (duration <= 0)
            return;
        forcedOfflineMode = true;
        forcedOfflineModeStart = (float)App.Time.RealTime;
        forcedOfflineModeDuration = duration;
        SendInternetLostEvents();
    }

    private void PingRoutine()
    {
        if (m_pinging)
            return;
        if (forcedOfflineMode)
        {
            if (App.Time.RealTime < forcedOfflineModeStart + forcedOfflineModeDuration)
                return;
            forcedOfflineMode = false;
        }
        m_pinging = true;
        Fetch();
    }

    private void Fetch()
    {
        if (!Uri.TryCreate(m_adress, UriKind.Absolute, out var address))
        {
            OnAnswer(new HttpResponse { NetworkError = true, Error = "No ping address." });
            return;
        }
        // A hung exchange would hold the verdict for good: past the time-out it counts as failed, and its late
        // answer, if any, is not heard.
        var fetch = ++m_fetch;
        var seconds = Math.Max(1, (int)MathF.Ceiling(m_pingTimeout));
        App.Http.Send(new HttpRequest { Url = address, TimeoutSeconds = seconds }, response =>
        {
            if (fetch == m_fetch)
                OnAnswer(response);
        });
        DelayedCall(seconds, () =>
        {
            if (fetch == m_fetch)
                OnAnswer(new HttpResponse { NetworkError = true, Error = "Request timeout" });
        }, realTime: true);
    }

    private void OnAnswer(HttpResponse response)
    {
        if (Destroyed)
            return;
        m_fetch++;
        m_pinging = false;
        if (response.NetworkError || response.HttpError)
        {
            App.Log.Warning("Ping error : " + (response.Error ?? "HTTP " + response.Status));
            if (response.Status == 401 || HasLostConnection)
                return;
            m_nbOfflinePing++;
            if (m_nbOfflinePing > m_retryBeforeDeconnection)
            {
                SendInternetLostEvents();
                return;
            }
            App.Log.Warning("Ping failed. Retry n°" + m_nbOfflinePing);
            m_pinging = true;
            Fetch();
            return;
        }
        m_nbOfflinePing = 0;
        if (HasLostConnection)
        {
            HasLostConnection = false;
            if (m_delayBeforeReconnection > 0)
            {
                m_pinging = true;
                DelayedCall(m_delayBeforeReconnection, () =>
                {
                    m_pinging = false;
                    m_onInternetReached.Invoke();
                    AnswerPending();
                });
                return;
            }
            m_onInternetReached.Invoke();
        }
        AnswerPending();
    }

    private void AnswerPending()
    {
        m_onPingSuccess.Invoke();
        m_onPingError.RemoveAllListeners();
        m_onPingSuccess.RemoveAllListeners();
    }

    public void SendInternetLostEvents()
    {
        m_nbOfflinePing = 0;
        HasLostConnection = true;
        m_onInternetLost.Invoke(forcedOfflineMode);
        m_onPingError.Invoke();
        m_onPingError.RemoveAllListeners();
        m_onPingSuccess.RemoveAllListeners();
    }
}
