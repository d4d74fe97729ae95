using System.Globalization;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The pool throw's exchanges with the server: a new game, then the one throw.</summary>
public sealed class PoolAPIConnector : MicroGameAPIConnector
{
    public const string BASE_ROUTE = "Games_MGPool_Main";
    public const string CREATE_ROUTE = "Games_MGPool_Main.createGame";
    public const string THROW_BALL_ROUTE = "Games_MGPool_Main.throwBall";

    public event Action<PoolGameParams>? OnNewGameCreated;

    public event Action<PoolGameResult>? OnGameDataReceived;

    public void CreateNewGame() => Send<PoolGameParams>(CREATE_ROUTE, CreateBaseFormData(false), r => gameId = r.gameId, r => r.IsPlayable, r => OnNewGameCreated?.Invoke(r));

    /// <summary>The numbers go with a decimal point, whatever the device's language.</summary>
    public void ThrowBall(float throwPower, float throwAngle)
    {
        var form = CreateBaseFormData(true)
            .Add("throwPower", throwPower.ToString(CultureInfo.InvariantCulture))
            .Add("throwAngle", throwAngle.ToString(CultureInfo.InvariantCulture));
        Send<PoolGameResult>(THROW_BALL_ROUTE, form, null, r => r.IsPlayable, r => OnGameDataReceived?.Invoke(r));
    }
}
