using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The lobby's night sky; it has no behaviour of its own.</summary>
public sealed partial class MenuBackgroundScreen : AbstractScreen;
