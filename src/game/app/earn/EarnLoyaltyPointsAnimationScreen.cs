using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>An earlier gold animation screen, kept for its place in the pool's history; it behaves as any screen.</summary>
public sealed class EarnLoyaltyPointsAnimationScreen : AbstractScreen;
