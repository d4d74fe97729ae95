using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A screen of the e-mail login chain. A handler and a raised priority given to the first screen follow the chain
/// from screen to screen.
/// </summary>
public abstract class AbstractLoginScreen : SlidingScreen
{
    public const string LoginProcessHandlerParameter = "loginProcessHandler";

    public ILoginProcessHandler? LoginHandler { get; protected set; }

    public ScreenParameters? TransitingParameters
    {
        get
        {
            if (LoginHandler is null && !PriorityIsOverridden)
                return null;
            var parameters = new ScreenParameters();
            if (LoginHandler is not null)
                parameters.Add(LoginProcessHandlerParameter, LoginHandler);
            if (PriorityIsOverridden)
                parameters.Add(AbstractScreenMessages.OverriddenScreenPriority, Priority);
            return parameters;
        }
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        LoginHandler = parameters is not null && parameters.Contains(LoginProcessHandlerParameter)
            ? parameters.Get<ILoginProcessHandler>(LoginProcessHandlerParameter)
            : null;
    }
}
