namespace Brisquel.RaRudozaded.Screens;

/// <summary>The roulette tile of the home screen; it behaves as any game tile.</summary>
public sealed class AnchoredRouletteIcon : AnchoredGameIcon;
