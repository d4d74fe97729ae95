namespace Brisquel.RaRudozaded.Screens;

/// <summary>The splash's loading text, whose dots count from none to three over and over.</summary>
public sealed class InitializingScreenAnimation : LoadingDotsAnimation
{
    public InitializingScreen? m_screen;

    public override void Init() => m_screen = Node.GetComponent<InitializingScreen>();

    protected override string ProgressLabel => m_screen?.ProgressLabel ?? "";
}
